namespace Boundora.Core.Services;

/// <summary>
/// The resolution of the 3D scene against the window's: chosen by the frame times, or fixed. The numbers are
/// what the preference store keeps.
/// </summary>
public enum RenderQuality
{
    Auto = 0,
    High = 1,
    Medium = 2,
    Low = 3,
}
