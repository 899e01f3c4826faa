using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;

namespace Boundora.Content.Stadium;

/// <summary>Named objects carrying one primitive, placed under a parent.</summary>
internal static class PrimitiveFactory
{
    public static GameObject Group(string name, Transform parent)
    {
        var group = new GameObject(name, parent.GameObject.World);
        group.Transform.SetParent(parent);
        return group;
    }

    public static MeshRenderer Add(Transform parent, string name, PrimitiveShape shape, Color32 colour,
        Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        var obj = Group(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (rotation is { } r) obj.Transform.LocalRotation = r;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Shape = shape;
        renderer.Color = colour;
        return renderer;
    }

    /// <summary>A turn about the vertical axis, in degrees (0 faces +z, 90 faces +x).</summary>
    public static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, Radians(degrees));

    /// <summary>A yaw, then a tilt about the turned x axis (positive lifts the −z end).</summary>
    public static Quaternion YawPitch(float yawDegrees, float pitchDegrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(yawDegrees), Radians(pitchDegrees), 0f);

    /// <summary>The point at a radius from the middle in the direction of a yaw.</summary>
    public static Vector3 Around(float yawDegrees, float radius, float height) =>
        new(MathF.Sin(Radians(yawDegrees)) * radius, height, MathF.Cos(Radians(yawDegrees)) * radius);

    public static float Radians(float degrees) => degrees * MathF.PI / 180f;
}
