/*
 * Holds the reminder lines and builds the object that carries them. Build adds a
 * NotificationController to a new object in the given world, appends the fixed lines to its list
 * and returns the controller.
 */
using Boundora.Engine;
using Boundora.Engine.Scene;
using Boundora.MetaGame.Reminders;

namespace Boundora.Content.Reminders;

/// <summary>The daily reminders' texts, one drawn for each, and the controller that schedules them.</summary>
public static class ReminderTexts
{
    public static readonly IReadOnlyList<string> Messages =
    [
        "The wheel is turning. Come in and bat!",
        "Five rivals are racing without you. Take guard!",
        "Fancy a quick T10? Sixty seconds is all it takes.",
        "Your medal is waiting for its next points.",
        "The next challenge level is ready when you are.",
        "A six is one click away. Time for an innings?",
    ];

    public static NotificationController Build(World world)
    {
        var obj = new GameObject(nameof(NotificationController), world);
        // Inactive until the list is filled, so the controller has its messages before its object
        // is switched on.
        obj.SetActive(false);
        var controller = obj.AddComponent<NotificationController>();
        controller.MessageList.AddRange(Messages);
        obj.SetActive(true);
        return controller;
    }
}
