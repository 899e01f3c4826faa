namespace Boundora.Shell.Navigation;

/// <summary>A screen with a field being typed into: back commits what was typed before it decides.</summary>
public interface ITextEntryScreen
{
    void FinishEditing();
}
