using System.Numerics;
using Boundora.Engine.Scene;

namespace Boundora.Engine.UI;

public enum UiElementKind { Image, Text, Slider, TextField }

/// <summary>One element to draw, with everything inherited from above it already resolved.</summary>
public readonly struct UiDrawItem
{
    public UiDrawItem(UiElementKind kind, Component element, Matrix3x2 localToCanvas, UiRect localRect, float alpha,
        float groupAlpha, UiRect clip, bool isClipped, bool isRaycastTarget)
    {
        Kind = kind;
        Element = element;
        LocalToCanvas = localToCanvas;
        LocalRect = localRect;
        Alpha = alpha;
        GroupAlpha = groupAlpha;
        Clip = clip;
        IsClipped = isClipped;
        IsRaycastTarget = isRaycastTarget;
    }

    public UiElementKind Kind { get; }

    /// <summary>The <see cref="Image"/>, <see cref="Text"/>, <see cref="Slider"/> or <see cref="TextField"/>.</summary>
    public Component Element { get; }

    public GameObject GameObject => Element.GameObject;

    public Matrix3x2 LocalToCanvas { get; }

    public UiRect LocalRect { get; }

    /// <summary>The element's own colour alpha times <see cref="GroupAlpha"/>, in [0, 1].</summary>
    public float Alpha { get; }

    /// <summary>The canvas groups above times the dimming of a disabled button, for the element's secondary colours.</summary>
    public float GroupAlpha { get; }

    /// <summary>The canvas rectangle the element is cut to, when <see cref="IsClipped"/>.</summary>
    public UiRect Clip { get; }

    public bool IsClipped { get; }

    /// <summary>Catches the pointer: no canvas group above lets it through.</summary>
    public bool IsRaycastTarget { get; }

    /// <summary>Whether a canvas point falls on the element and inside its clip.</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (IsClipped && !Clip.Contains(canvasPoint)) return false;
        if (!Matrix3x2.Invert(LocalToCanvas, out var inverse)) return false;
        return LocalRect.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
