using System.Globalization;
using System.Numerics;
using System.Xml.Linq;
using Boundora.Core;
using Boundora.Core.Analytics;
using Boundora.Core.DataFiles;
using Boundora.Core.Profile;
using Boundora.Engine;
using Boundora.Engine.Logging;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Modes.Match;
using Boundora.Shell.Audio;
using Boundora.Shell.Input;
using Boundora.Shell.Navigation;

namespace Boundora.Modes.Challenge;

/// <summary>
/// The challenge ladder "ChallengeModeScreen": one button per level of the challenge file, locked above the
/// profile's challenge level, the latest one marked, and a tap on an open level starting its match.
/// The list is built on the first opening and refreshed on every later one.
/// </summary>
public sealed class ChallengeLadderScreen : Behaviour
{
    public const string LevelButtonPrefix = "Challenges-";
    public const string LevelTextName = "Txt-Level";
    public const string DescriptionTextName = "Txt-Descreption";
    public const string LockIconName = "Img-Lock";

    /// <summary>Makes one level button as the next row of the container it is given, with the children named above.</summary>
    public Func<RectTransform, RectTransform>? LevelObject { get; set; }

    public RectTransform? LevelContainerParent { get; set; }

    /// <summary>Keeps the list within its range after it is centred.</summary>
    public ScrollArea? LevelScroll { get; set; }

    /// <summary>Texture names of the two button pictures.</summary>
    public string LatestLevelImage { get; set; } = "";
    public string UnlockedLevelImage { get; set; } = "";

    public List<XElement> ChallengeNodes { get; set; } = new();
    public int TotalChallengeLevels { get; set; }
    public bool IsLevelSpawned { get; set; }

    protected override void OnEnable()
    {
        if (!IsLevelSpawned) SpawnChallengeLevels();
        else
        {
            EnableChallangeNextLevel();
            ShowLastLevelOnCenter();
        }
    }

    public void SpawnChallengeLevels()
    {
        if (UserProfile.Instance.ChallengeDataDocument is not { } document || LevelObject is null || LevelContainerParent is null) return;
        ChallengeNodes = document.Descendants(ChallengeDataShape.Level).ToList();
        TotalChallengeLevels = ChallengeNodes.Count;
        for (var p = TotalChallengeLevels; p >= 1; p--)
        {
            var element = ChallengeNodes[p - 1];
            var position = p.ToString(CultureInfo.InvariantCulture);
            var button = LevelObject((RectTransform)LevelContainerParent);
            button.LocalScale = Vector3.One;
            button.GameObject.Name = LevelButtonPrefix + position;
            SetText(button, LevelTextName, "Challenge - " + position);
            var description = ChallengeGoals.Description((string?)element.Attribute(ChallengeGoals.GoalAttribute) ?? "", TargetOf(element));
            if (description != null) SetText(button, DescriptionTextName, description);
            var levelNo = LevelNoOf(element);
            button.GameObject.GetComponent<Button>()!.OnClick += () => OnChallengePlayButtonPressed(levelNo);
            ShowLockState(button, levelNo);
        }
        IsLevelSpawned = true;
        ShowLastLevelOnCenter();
    }

    /// <summary>Brings every button's look up to date with the challenge level, which a match may have moved.</summary>
    public void EnableChallangeNextLevel()
    {
        if (LevelContainerParent is not { } container) return;
        for (var i = ChallengeNodes.Count - 1; i >= 0; i--)
        {
            var levelNo = LevelNoOf(ChallengeNodes[i]);
            var index = container.ChildCount - levelNo;
            // Level numbers that skip or repeat would point past the list.
            if (index < 0 || index >= container.ChildCount) continue;
            ShowLockState((RectTransform)container.GetChild(index), levelNo);
        }
    }

    public void ShowLastLevelOnCenter()
    {
        if (LevelContainerParent is not { } container || ChallengeGoals.CentredDrop(UserProfile.ChallengeLevel) is not { } drop) return;
        container.AnchoredPosition = new Vector2(0f, drop);
        // The top levels would carry the list past its end; the area pulls it back into range.
        if (LevelScroll != null) LevelScroll.ScrollOffset = LevelScroll.ScrollOffset;
    }

    public void OnChallengePlayButtonPressed(int levelNumber)
    {
        if (ChallengeGoals.IsLocked(levelNumber, UserProfile.ChallengeLevel)) return;
        var profile = UserProfile.Instance;
        var wanted = levelNumber.ToString(CultureInfo.InvariantCulture);
        var level = profile.ChallengeDataDocument?.Root?.Elements(ChallengeDataShape.Level)
            .FirstOrDefault(l => (string?)l.Attribute(ChallengeDataShape.LevelNo) == wanted);
        if (level is null) return;
        if (MatchController.Instance is not { } controller)
        {
            World.Log.Warning("No match controller in the scene; the challenge was not started.");
            return;
        }
        AudioManager.Instance?.PlayButtonPressSFX();
        profile.IsInMatch = true;
        // The home screen clears the format when it shows again under the list after a challenge; the next level sets it anew.
        profile.PlayOptionSelected = PlayOptions.Challenge;
        controller.CurrentChallenge = (string?)level.Attribute(ChallengeGoals.GoalAttribute) ?? "";
        controller.ChallengeCount = TargetOf(level);
        controller.CurrentChallengeLevel = levelNumber;
        AnalyticsController.Instance.FireButtonClickEvent("ChallengeLevelPlayed");
        ScreenStack.Instance.SpawnUIScreen(ScreenNames.IOModeScreen, false, true);
    }

    public void OnBackButtonPressed()
    {
        if (!InputGate.CanInput) return;
        InputGate.DisableInputForDelay(0.5f);
        AudioManager.Instance?.PlayButtonPressSFX();
        ScreenStack.Instance.OnBackButtonPressed(false);
    }

    private void ShowLockState(RectTransform button, int levelNo)
    {
        var challengeLevel = UserProfile.ChallengeLevel;
        var tint = new Color32(255, 255, 255, ChallengeGoals.Alpha(levelNo, challengeLevel));
        if (button.GameObject.GetComponent<Image>() is { } picture)
        {
            picture.Color = tint;
            picture.TextureName = levelNo == challengeLevel ? LatestLevelImage : UnlockedLevelImage;
        }
        SetColour(button, LevelTextName, tint);
        SetColour(button, DescriptionTextName, tint);
        button.Find(LockIconName)?.GameObject.SetActive(ChallengeGoals.IsLocked(levelNo, challengeLevel));
    }

    private static void SetText(Transform button, string child, string value)
    {
        if (button.Find(child)?.GameObject.GetComponent<Text>() is { } text) text.Value = value;
    }

    private static void SetColour(Transform button, string child, Color32 colour)
    {
        if (button.Find(child)?.GameObject.GetComponent<Text>() is { } text) text.Color = colour;
    }

    private static int LevelNoOf(XElement level) => NumberOf(level, ChallengeDataShape.LevelNo);

    private static int TargetOf(XElement level) => NumberOf(level, ChallengeGoals.TargetAttribute);

    // Opening the file checks the levels under its root; one nested deeper is listed too but was never checked.
    private static int NumberOf(XElement level, string attribute) =>
        int.TryParse((string?)level.Attribute(attribute), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
