using System.Globalization;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.Scheduling;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>One computer opponent: draws a result from its table every few seconds and shows it on its panel.</summary>
public sealed class OpponentRacer : Behaviour
{
    public const int StripLength = 6;
    public const string DotBallName = "Img-DotBall";
    public const string StripTextName = "Txt-Score";

    public const float ResultShownSeconds = 1.5f;

    // Whole seconds before the first draw, then between draws; upper bounds excluded.
    public const int FirstDrawMin = 5;
    public const int FirstDrawMaxExclusive = 7;
    public const int NextDrawMin = 7;
    public const int NextDrawMaxExclusive = 11;

    public const int SixDistanceMin = 70;
    public const int SixDistanceMaxExclusive = 100;

    private static readonly Color32 StripInk = new(235, 242, 255);
    private static readonly Color32 BoundaryInk = new(242, 186, 52);
    private static readonly Color32 OutInk = new(240, 90, 78);

    /// <summary>"70.00 M" to "99.00 M", made once: a six's distance builds no text.</summary>
    private static readonly string[] SixDistanceTexts = BuildSixDistanceTexts();

    // Made once: a method group would make a new delegate at every draw.
    private readonly KeptCall _draw;
    private readonly KeptCall _hideResult;

    /// <summary>The opponent's place in the match controller's player list, 1 to 5.</summary>
    public int PlayerIndex { get; set; }
    public OpponentResultTable BotScoreProbabilty { get; set; } = new();
    public string BotPlayerName { get; set; } = "";
    public List<string> LastSixBallScore { get; set; } = new(StripLength);

    public Text? ScoreText { get; set; }
    public Text? NameText { get; set; }
    public Image? FlagImage { get; set; }

    /// <summary>Six slots, each with a dot picture "Img-DotBall" and a label "Txt-Score".</summary>
    public List<GameObject> LastSixBallSlots { get; set; } = new();

    public GameObject? ResultPanelObject { get; set; }

    /// <summary>The banners in the order Zero, One, Two, Three, Four, Six, Extra, Out.</summary>
    public List<GameObject> ResultBanners { get; set; } = new();

    public Text? SixDistanceText { get; set; }

    // The figure's parts that wear each kind of kit, and its skin.
    public List<Image> ShirtMaterial { get; set; } = new();
    public List<Image> TrousersMaterial { get; set; } = new();
    public List<Image> AccessoriesMaterial { get; set; } = new();
    public List<Image> BatMaterial { get; set; } = new();
    public List<Image> SkinImage { get; set; } = new();

    /// <summary>A team's skin tone by its code, from the art that painted the figures.</summary>
    public Func<string, Color32> SkinTone { get; set; } = _ => Color32.White;

    /// <summary>This opponent's record in the match, when the controller holds one for its place.</summary>
    public Racer? Record
    {
        get
        {
            var players = MatchController.Instance?.Racers;
            return players != null && PlayerIndex >= 0 && PlayerIndex < players.Count ? players[PlayerIndex] : null;
        }
    }

    public OpponentRacer()
    {
        _draw = new(AddRunsToPlayer);
        _hideResult = new(HideResultBanner);
    }

    protected override void OnEnable()
    {
        if (ScoreText != null) ScoreText.Value = "0";
    }

    public void StartPlay()
    {
        ShowIdentity();
        // One pending draw at a time, however often play is started.
        CancelInvoke(nameof(AddRunsToPlayer));
        Invoke(_draw, World.Random.Range(FirstDrawMin, FirstDrawMaxExclusive));
        LastSixBallScore.Clear();
        foreach (var slot in LastSixBallSlots) slot.SetActive(false);
    }

    public void TimerComplete() => CancelInvoke(nameof(AddRunsToPlayer));

    /// <summary>The argument is not used: the opponent wears the kit of its record.</summary>
    public void SetupTeamDress(string team)
    {
        var record = Record;
        var rows = BallInPlay.Instance?.DressTextureData;
        if (record != null && rows != null)
        {
            if (KitRow(rows, record.PlayerTshirtID) is { } shirt) Wear(ShirtMaterial, shirt.TextureDress);
            if (KitRow(rows, record.PlayerTrakID) is { } trousers) Wear(TrousersMaterial, trousers.TextureDress);
            if (KitRow(rows, record.PlayerAccessoryID) is { } accessories) Wear(AccessoriesMaterial, accessories.TextureAccessories);
            if (KitRow(rows, record.PlayerBatID) is { } bat) Wear(BatMaterial, bat.TextureBat);
        }
        ShowIdentity();
    }

    /// <summary>A draw: r from 1 to 100 walks the table.</summary>
    public void AddRunsToPlayer() => AddRunsOrWicket(BotScoreProbabilty.DrawCode(World.Random.Range(1, 101)));

    public void AddRunsOrWicket(int code)
    {
        ShowResult(code);
        var record = Record;
        if (record != null)
        {
            record.PlayerScore += Runs(code);
            if (code is not (OpponentResultCodes.Extra or OpponentResultCodes.Nothing)) record.PlayerBalls++;
            ShowScore(record);
        }
        Invoke(_draw, World.Random.Range(NextDrawMin, NextDrawMaxExclusive));
        PushLastSix(LastSixBallScore, StripLabel(code));
        ShowStrip();
        Invoke(_hideResult, ResultShownSeconds);
    }

    public void HideResultBanner()
    {
        ResultPanelObject?.SetActive(false);
        foreach (var banner in ResultBanners) banner.SetActive(false);
        SixDistanceText?.GameObject.SetActive(false);
    }

    /// <summary>The strip rule of every batsman: append while short of six, else drop the oldest.</summary>
    public static void PushLastSix(List<string> labels, string label)
    {
        if (labels.Count >= StripLength) labels.RemoveAt(0);
        labels.Add(label);
    }

    public static int Runs(int code) => code switch
    {
        OpponentResultCodes.One or OpponentResultCodes.Extra => 1,
        OpponentResultCodes.Two => 2,
        OpponentResultCodes.Three => 3,
        OpponentResultCodes.Four => 4,
        OpponentResultCodes.Six => 6,
        _ => 0,
    };

    public static string StripLabel(int code) => code switch
    {
        OpponentResultCodes.One => "1",
        OpponentResultCodes.Two => "2",
        OpponentResultCodes.Three => "3",
        OpponentResultCodes.Four => "4",
        OpponentResultCodes.Dot => "0",
        OpponentResultCodes.Six => "6",
        OpponentResultCodes.Extra => "Ex",
        OpponentResultCodes.Out => "W",
        _ => "",
    };

    /// <summary>Which banner a code shows, in the banners' order, or -1 for none.</summary>
    public static int BannerIndex(int code) => code switch
    {
        OpponentResultCodes.Dot => 0,
        OpponentResultCodes.One => 1,
        OpponentResultCodes.Two => 2,
        OpponentResultCodes.Three => 3,
        OpponentResultCodes.Four => 4,
        OpponentResultCodes.Six => 5,
        OpponentResultCodes.Extra => 6,
        OpponentResultCodes.Out => 7,
        _ => -1,
    };

    private void ShowResult(int code)
    {
        ResultPanelObject?.SetActive(true);
        var shown = BannerIndex(code);
        for (var i = 0; i < ResultBanners.Count; i++) ResultBanners[i].SetActive(i == shown);
        if (SixDistanceText == null) return;
        var isSix = code == OpponentResultCodes.Six;
        SixDistanceText.GameObject.SetActive(isSix);
        if (isSix) SixDistanceText.Value = SixDistanceTexts[World.Random.Range(SixDistanceMin, SixDistanceMaxExclusive) - SixDistanceMin];
    }

    private void ShowStrip()
    {
        for (var i = 0; i < LastSixBallSlots.Count; i++)
        {
            var slot = LastSixBallSlots[i];
            var hasLabel = i < LastSixBallScore.Count;
            slot.SetActive(hasLabel);
            if (!hasLabel) continue;
            var label = LastSixBallScore[i];
            var isDot = label == "0";
            slot.Transform.Find(DotBallName)?.GameObject.SetActive(isDot);
            if (slot.Transform.Find(StripTextName) is not { } textObject) continue;
            textObject.GameObject.SetActive(!isDot);
            if (textObject.GameObject.GetComponent<Text>() is not { } text) continue;
            text.Value = label;
            text.Color = label switch { "W" => OutInk, "4" or "6" => BoundaryInk, _ => StripInk };
        }
    }

    /// <summary>Name, score and flag from the record: the team code before "-", the shown name after it.</summary>
    private void ShowIdentity()
    {
        var record = Record;
        if (record == null) return;
        var name = record.PlayerName;
        var dash = name.IndexOf('-');
        var code = dash >= 0 ? name[..dash] : "";
        BotPlayerName = dash >= 0 ? name[(dash + 1)..] : name;
        if (NameText != null) NameText.Value = BotPlayerName;
        ShowScore(record);
        ShowFlag(code);
        ShowSkin(code);
    }

    private void ShowScore(Racer record)
    {
        if (ScoreText != null) ScoreText.Value = MatchRules.Number(record.PlayerScore);
    }

    /// <summary>A code without a flag picture leaves the flag as it was.</summary>
    private void ShowFlag(string code)
    {
        var flags = MatchController.Instance?.TeamFlagImages;
        if (FlagImage == null || flags == null) return;
        foreach (var flag in flags)
        {
            if (flag.TeamName != code) continue;
            FlagImage.TextureName = flag.TeamFlagImage;
            return;
        }
    }

    private void ShowSkin(string code)
    {
        var skin = SkinTone(code);
        foreach (var image in SkinImage) image.Color = skin;
    }

    private static KitRow? KitRow(List<KitRow> rows, int kitId) => KitLooks.ItemRow(rows, kitId);

    private static string[] BuildSixDistanceTexts()
    {
        var texts = new string[SixDistanceMaxExclusive - SixDistanceMin];
        for (var i = 0; i < texts.Length; i++) texts[i] = (SixDistanceMin + i).ToString("0.00", CultureInfo.InvariantCulture) + " M";
        return texts;
    }

    private static void Wear(List<Image> parts, string textureName)
    {
        foreach (var part in parts) part.TextureName = textureName;
    }
}
