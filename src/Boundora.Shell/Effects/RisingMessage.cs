using System.Numerics;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;

namespace Boundora.Shell.Effects;

/// <summary>
/// A message that rises from its anchor and, two seconds after it was last started, fades out; it hides itself once
/// nearly transparent. Starting it again while it shows restarts it from the anchor at full opacity.
/// </summary>
public sealed class RisingMessage : Behaviour
{
    public const float FadeDelaySeconds = 2f;

    /// <summary>Below this opacity the message is gone.</summary>
    public const float HiddenAlpha = 0.05f;

    /// <summary>Canvas units a second.</summary>
    public float MoveSpeed { get; set; } = 1f;

    /// <summary>Seconds a fade from full opacity takes.</summary>
    public float FadeSpeed { get; set; } = 1f;

    public bool CanMove { get; set; }
    public bool CanFade { get; set; }

    public Text? MessageText { get; set; }

    /// <summary>The text's shadow, which outlines it, as it is at full opacity.</summary>
    public Color32 InitialOutlineColor { get; set; }

    /// <summary>The anchored position each start rises from.</summary>
    public Vector2 InitialPosition { get; set; }

    /// <summary>The message's opacity, 0 to 1.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>Shows the message (empty when none is given) in front of its siblings and sets it rising.</summary>
    public void StartTextFlyer(string? textToSet)
    {
        GameObject.SetActive(false);
        if (MessageText != null) MessageText.Value = textToSet ?? "";
        Transform.SetAsLastSibling();
        GameObject.SetActive(true);
        CanMove = true;
    }

    protected override void OnEnable()
    {
        CanFade = false;
        if (GameObject.RectTransform is { } rect) rect.AnchoredPosition = InitialPosition;
        SetAlpha(1f);
        CancelInvoke(nameof(BeginFade));
        Invoke(BeginFade, FadeDelaySeconds);
    }

    protected override void Update()
    {
        var delta = World.Time.DeltaTime;
        if (CanMove)
        {
            // The canvas runs y down: rising is towards smaller y.
            if (GameObject.RectTransform is { } rect) rect.AnchoredPosition -= new Vector2(0f, MoveSpeed * delta);
            if (Alpha <= HiddenAlpha)
            {
                GameObject.SetActive(false);
                return;
            }
        }
        if (CanFade) SetAlpha(FadeSpeed > 0f ? Math.Max(0f, Alpha - delta / FadeSpeed) : 0f);
    }

    private void BeginFade() => CanFade = true;

    private void SetAlpha(float alpha)
    {
        Alpha = alpha;
        if (MessageText == null) return;
        MessageText.Color = MessageText.Color.WithAlpha(ToByte(alpha));
        MessageText.ShadowColor = InitialOutlineColor.WithAlpha(ToByte(alpha * InitialOutlineColor.A / 255f));
    }

    private static byte ToByte(float share) => (byte)Math.Clamp(MathF.Round(share * 255f), 0f, 255f);
}
