using Boundora.Engine.Resources;

namespace Boundora.Content.Screens;

/// <summary>Every packaged screen of the game, by name. Screens of features not built yet are absent on purpose.</summary>
public static class ScreenResources
{
    public static void RegisterAll(ResourceRegistry resources)
    {
        FirstRunScreens.Register(resources);
        CommonPopups.Register(resources);
        ProgressionPopups.Register(resources);
        MatchEndScreens.Register(resources);
        CareerScreens.Register(resources);
        PlayOptionPopupBuilder.Register(resources);
        SavedDataPopupBuilder.Register(resources);
        SettingsPopupBuilder.Register(resources);
        FeedbackScreenBuilder.Register(resources);
        ShopScreens.Register(resources);
        DailyRewardScreenBuilder.Register(resources);
        AchievementScreenBuilder.Register(resources);
        LeaderboardScreenBuilder.Register(resources);
        StoreScreens.Register(resources);
    }
}
