using System.Numerics;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.MetaGame.Popups;

/// <summary>Shrinks a panel that must fit narrow screens, by the width-to-height ratio of the view.</summary>
public sealed class NarrowScreenScaling : Behaviour
{
    /// <summary>
    /// The view's width ÷ height. The host letterboxes both the 3D view and the interface to the reference canvas,
    /// so the main camera always draws at the canvas's ratio.
    /// </summary>
    public static float ViewAspect => UiCanvasSpace.ReferenceWidth / UiCanvasSpace.ReferenceHeight;

    protected override void OnEnable() => Transform.LocalScale = new Vector3(ScaleFor(ViewAspect));

    public static float ScaleFor(float aspect) => aspect switch
    {
        <= 0.5f => 0.8f,
        < 0.55f => 0.85f,
        < 0.6f => 0.9f,
        _ => 1f,
    };
}
