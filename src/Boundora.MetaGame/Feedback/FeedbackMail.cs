/*
 * Builds the feedback mail's fixed subject and plain-text body; a null or empty address becomes
 * "NA", while name and message go in unchanged.
 */
namespace Boundora.MetaGame.Feedback;

/// <summary>The mail support receives for one feedback.</summary>
public static class FeedbackMail
{
    public const string Subject = "Feedback From User";
    public const string NoAddress = "NA";

    public static string Body(string playerName, string email, string message) =>
        "User Name : " + playerName + "\nUser Email : " + (string.IsNullOrEmpty(email) ? NoAddress : email) + "\n\nFeedBack Msg : " + message;
}
