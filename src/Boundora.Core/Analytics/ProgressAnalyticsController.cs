using Boundora.Core.Services;

namespace Boundora.Core.Analytics;

/// <summary>Marks each run of the app as one progression: started shortly after launch, completed when the scene goes.</summary>
public sealed class ProgressAnalyticsController : Singleton<ProgressAnalyticsController>
{
    public const string ProgressionName = "game";
    public const float StartDelaySeconds = 0.5f;

    private Action? _start;
    private AnalyticsEvent? _startMark;

    protected override void Start()
    {
        base.Start();
        // Made now, so the frame that sends it makes nothing.
        _startMark = AnalyticsController.Progression("Start", AppVersion, ProgressionName);
        _start ??= StartProgressSession;
        Invoke(_start, StartDelaySeconds);
    }

    protected override void OnDestroy() => EndProgressSession();

    public void StartProgressSession() =>
        AnalyticsController.SendIn(World, _startMark ?? AnalyticsController.Progression("Start", AppVersion, ProgressionName));

    public void EndProgressSession() =>
        AnalyticsController.SendIn(World, AnalyticsController.Progression("Complete", AppVersion, ProgressionName));

    private string AppVersion => GameContext.OptionsOf(World)?.Version.AppVersion ?? "";
}
