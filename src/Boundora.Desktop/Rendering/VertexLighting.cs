/*
 * Turns a scene's light into three vectors once, in the constructor, so that Shade needs only a
 * dot product and a scaling for each vertex. The struct is immutable, and its default value acts
 * as unlit.
 */
using System.Numerics;
using Boundora.Engine.Rendering;

namespace Boundora.Desktop.Rendering;

/// <summary>Lambert lighting worked out on the CPU per vertex: colour × (ambient + light × max(0, n·(−direction))).</summary>
public readonly struct VertexLighting
{
    private readonly Vector3 _ambient;
    private readonly Vector3 _light;
    private readonly Vector3 _towardsLight;
    private readonly bool _lit;

    public VertexLighting(Light? light, Vector3 lightForward)
    {
        if (light is null)
        {
            _lit = false;
            _ambient = _light = _towardsLight = Vector3.Zero;
            return;
        }
        _lit = true;
        _ambient = ToVector(light.Ambient);
        _light = ToVector(light.Color) * light.Intensity;
        // Points against the light's travel: a light shining down (0, -1, 0) is stored as (0, 1,
        // 0). A zero direction cannot be normalised, so it stays zero and leaves only the ambient
        // part.
        _towardsLight = lightForward.LengthSquared() > 0 ? -Vector3.Normalize(lightForward) : Vector3.Zero;
    }

    /// <summary>Whether a light is in the scene; without one everything shows its plain colour.</summary>
    public bool IsLit => _lit;

    /// <summary>
    /// The normal must have unit length, as it is not normalised here; alpha passes through
    /// unchanged.
    /// </summary>
    public Color32 Shade(Color32 colour, Vector3 worldNormal)
    {
        if (!_lit) return colour;
        var diffuse = MathF.Max(0f, Vector3.Dot(worldNormal, _towardsLight));
        var factor = _ambient + _light * diffuse;
        return new Color32(Scale(colour.R, factor.X), Scale(colour.G, factor.Y), Scale(colour.B, factor.Z), colour.A);
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to nearest: 101 × 0.5 + 0.5 gives 51.
    /// </summary>
    private static byte Scale(byte channel, float factor) => (byte)Math.Clamp(channel * factor + 0.5f, 0f, 255f);

    private static Vector3 ToVector(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f);
}
