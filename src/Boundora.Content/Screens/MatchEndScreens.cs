using Boundora.Engine.Resources;
using Boundora.Shell.Navigation;

namespace Boundora.Content.Screens;

/// <summary>The packaged screens of the end of a match and the Test quit dialog.</summary>
public static class MatchEndScreens
{
    public static void Register(ResourceRegistry resources)
    {
        resources.RegisterPrefab(ScreenNames.IoModeCompleteScreen, CompletionScreenBuilder.Build);
        resources.RegisterPrefab(ScreenNames.IOModeEliminatedScreen, EliminatedScreenBuilder.Build);
        resources.RegisterPrefab(ScreenNames.QuitTestMode, QuitTestModeBuilder.Build);
    }
}
