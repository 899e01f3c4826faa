using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Shell;

namespace Boundora.Content.Stadium;

/// <summary>A far band of haze round the horizon that fades into the camera's clear colour above it.</summary>
internal static class SkyBuilder
{
    public const string SkyName = "Sky";
    public const int Panels = 12;
    public const float Radius = 400f;
    private const float Bottom = -20f;
    private const float Top = 180f;

    public static void Build(Transform parent)
    {
        var sky = PrimitiveFactory.Group(SkyName, parent).Transform;
        var step = 360f / Panels;
        var width = 2f * Radius * MathF.Tan(PrimitiveFactory.Radians(step / 2f)) * 1.01f;
        for (var i = 0; i < Panels; i++)
        {
            var yaw = i * step;
            // Stood up and turned inwards: the plane's top edge (its texture's first row) points at the zenith.
            var panel = PrimitiveFactory.Add(sky, "Horizon-" + i, PrimitiveShape.Plane, Color32.White,
                PrimitiveFactory.Around(yaw, Radius, (Bottom + Top) / 2f), new Vector3(width, 1f, Top - Bottom),
                PrimitiveFactory.YawPitch(yaw + 180f, 90f));
            panel.TextureName = TextureNames.SkyHorizon;
            panel.Unlit = true;
        }
    }
}
