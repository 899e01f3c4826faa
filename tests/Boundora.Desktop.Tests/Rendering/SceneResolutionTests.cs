/*
 * Checks what decides the size of the 3D scene's render target. A fixed quality sets the scale
 * outright, while Auto hands the frame times to a RenderScaleController; the scale then turns
 * window pixels into target pixels. The last test covers telling software renderers from hardware
 * by the driver's name.
 */
using Boundora.Core.Services;
using Boundora.Desktop.Hosting;
using Boundora.Desktop.Rendering;

namespace Boundora.Desktop.Tests.Rendering;

public class SceneResolutionTests
{
    private const double LateFrame = 60;

    [Theory]
    [InlineData(RenderQuality.High, 1f)]
    [InlineData(RenderQuality.Medium, 0.75f)]
    [InlineData(RenderQuality.Low, 0.5f)]
    public void A_fixed_quality_keeps_its_scale_however_late_the_frames(RenderQuality quality, float scale)
    {
        var resolution = new SceneResolution();
        resolution.SetQuality(quality);

        // Ten full groups of late frames would bring Auto to its lowest scale, so an unchanged
        // scale shows that they are ignored.
        for (var i = 0; i < 10 * RenderScaleController.FramesPerJudgement; i++) resolution.FrameDrawn(LateFrame);

        Assert.Equal(scale, resolution.Scale);
    }

    [Fact]
    public void Auto_lowers_itself_on_late_frames_and_starts_again_at_full_when_chosen_anew()
    {
        var resolution = new SceneResolution();
        // No quality has been set, so this also shows that a new instance starts in Auto.
        for (var i = 0; i < RenderScaleController.FramesPerJudgement; i++) resolution.FrameDrawn(LateFrame);
        Assert.Equal(RenderScaleController.Lowest, resolution.Scale);

        // Going through Low makes the return to Auto a real change of quality, which is what
        // discards the lowered scale.
        resolution.SetQuality(RenderQuality.Low);
        resolution.SetQuality(RenderQuality.Auto);

        Assert.Equal(1f, resolution.Scale);
    }

    /// <summary>
    /// Fractions are cut off: 1919 * 0.75 = 1439.25 gives 1439. One pixel at 0.5 would give 0, so
    /// the result is held at 1.
    /// </summary>
    [Theory]
    [InlineData(540, 0.5f, 270)]
    [InlineData(1080, 0.625f, 675)]
    [InlineData(1919, 0.75f, 1439)]
    [InlineData(1, 0.5f, 1)]
    public void The_target_is_the_viewport_scaled_and_never_empty(int windowPixels, float scale, int targetPixels) =>
        Assert.Equal(targetPixels, ScaledScene.TargetSize(windowPixels, scale));

    /// <summary>
    /// A driver that reports no name counts as hardware.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData(null, false)]
    public void Software_renderers_are_told_by_name(string? renderer, bool software) =>
        Assert.Equal(software, GraphicsRenderer.IsSoftware(renderer));
}
