using Boundora.Engine;

namespace Boundora.MetaGame.Feedback;

/// <summary>What the player typed for feedback, kept for the whole run so a second feedback starts from it.</summary>
public sealed class FeedbackDraft
{
    public string Message { get; set; } = "";
    public string Email { get; set; } = "";

    public static FeedbackDraft Current => World.Current.GetStatics<FeedbackDraft>();
}
