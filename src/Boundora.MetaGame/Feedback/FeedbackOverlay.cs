using Boundora.Engine.Scene;

namespace Boundora.MetaGame.Feedback;

/// <summary>The loading overlay over everything while a feedback is sent; it goes by itself after a while, sent or not.</summary>
public sealed class FeedbackOverlay : Behaviour
{
    public const float ShownSeconds = 10f;

    /// <summary>The scene's overlay; it is built hidden, so it is looked for among inactive objects too.</summary>
    public static FeedbackOverlay? Current => Engine.World.Current.FindObjectOfType<FeedbackOverlay>(includeInactive: true);

    public bool IsShown => GameObject.ActiveSelf;

    public void Show()
    {
        GameObject.SetActive(true);
        Transform.SetAsLastSibling();
        CancelInvoke(nameof(Hide));
        Invoke(Hide, ShownSeconds);
    }

    public void Hide()
    {
        CancelInvoke(nameof(Hide));
        GameObject.SetActive(false);
    }
}
