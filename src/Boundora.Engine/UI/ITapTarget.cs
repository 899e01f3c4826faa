namespace Boundora.Engine.UI;

/// <summary>Something a tap acts on right now (the turning arrow): Space then goes to it rather than to the focused button.</summary>
public interface ITapTarget
{
    bool TakesTap { get; }
}
