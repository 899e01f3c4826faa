namespace Boundora.Shell.Navigation;

/// <summary>Something played over the home screen without a screen of its own; while it runs, back ends it.</summary>
public interface IHomeActivity
{
    bool IsPractising { get; }

    void ButtonHome();
}
