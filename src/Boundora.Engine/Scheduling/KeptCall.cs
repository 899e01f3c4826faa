namespace Boundora.Engine.Scheduling;

/// <summary>
/// A delayed call's delegate and name, made once where its behaviour is made, so that scheduling it costs nothing,
/// the first time included. The name is the method's, as cancel-by-name expects.
/// </summary>
public sealed class KeptCall
{
    public KeptCall(Action action)
    {
        Action = action;
        Name = action.Method.Name;
    }

    public Action Action { get; }

    public string Name { get; }
}
