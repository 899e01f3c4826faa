using System.Globalization;
using Boundora.Engine;
using Boundora.Engine.Randomness;
using Boundora.Engine.Rendering;
using Boundora.Engine.Scene;
using Boundora.Engine.UI;
using Boundora.Play;
using Boundora.Play.Kit;
using Boundora.Shell.Widgets;

namespace Boundora.Modes.Match;

/// <summary>One computer opponent: draws a result from its table every few seconds and shows it on its panel.</summary>
public sealed class IOPlayerManager : Behaviour
{
    public const int StripLength = 6;
    public const string DotBallName = "Img-DotBall";
    public const string StripTextName = "Txt-Score";

    /// <summary>Kit ids 1 to 22 reach the shop's rows past the ten team rows from here.</summary>
    public const int KitRowOffset = 9;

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
    private readonly Action _draw;
    private readonly Action _hideResult;

    /// <summary>The opponent's place in the match controller's player list, 1 to 5.</summary>
    public int playerIndex;
    public BotDifficultyProbability botScoreProbabilty = new();
    public string BotPlayerName = "";
    public List<string> lastSixBallScore = new(StripLength);

    public Text? txt_Score;
    public Text? txt_Name;
    public Image? img_Flag;

    /// <summary>Six slots, each with a dot picture "Img-DotBall" and a label "Txt-Score".</summary>
    public List<GameObject> lastSixBallSlots = new();

    public GameObject? obj_ResultPanel;

    /// <summary>The banners in the order Zero, One, Two, Three, Four, Six, Extra, Out.</summary>
    public List<GameObject> resultBanners = new();

    public Text? txt_SixDistance;

    // The figure's parts that wear each kind of kit, and its skin.
    public List<Image> mat_Shirt = new();
    public List<Image> mat_Trousers = new();
    public List<Image> mat_Accessories = new();
    public List<Image> mat_Bat = new();
    public List<Image> img_Skin = new();

    /// <summary>A team's skin tone by its code, from the art that painted the figures.</summary>
    public Func<string, Color32> SkinTone { get; set; } = _ => Color32.White;

    /// <summary>This opponent's record in the match, when the controller holds one for its place.</summary>
    public IOPlayerData? Record
    {
        get
        {
            var players = IOModeController.Instance?.ioPlayerDataList;
            return players != null && playerIndex >= 0 && playerIndex < players.Count ? players[playerIndex] : null;
        }
    }

    public IOPlayerManager()
    {
        _draw = AddRunsToPlayer;
        _hideResult = TurnOffResultObj;
    }

    protected override void OnEnable()
    {
        if (txt_Score != null) txt_Score.Value = "0";
    }

    public void StartPlay()
    {
        ShowIdentity();
        // One pending draw at a time, however often play is started.
        CancelInvoke(nameof(AddRunsToPlayer));
        Invoke(_draw, World.Random.Range(FirstDrawMin, FirstDrawMaxExclusive));
        lastSixBallScore.Clear();
        foreach (var slot in lastSixBallSlots) slot.SetActive(false);
    }

    public void TimerComplete() => CancelInvoke(nameof(AddRunsToPlayer));

    /// <summary>The argument is not used: the opponent wears the kit of its record.</summary>
    public void setupTeamDress(string team)
    {
        var record = Record;
        var rows = GameManagerCustom.instance?.list_DressTextureData;
        if (record != null && rows != null)
        {
            if (KitRow(rows, record.playerTshirtID) is { } shirt) Wear(mat_Shirt, shirt.texture_Dress);
            if (KitRow(rows, record.playerTrakID) is { } trousers) Wear(mat_Trousers, trousers.texture_Dress);
            if (KitRow(rows, record.playerAccessoryID) is { } accessories) Wear(mat_Accessories, accessories.texture_Assesories);
            if (KitRow(rows, record.playerBatID) is { } bat) Wear(mat_Bat, bat.texture_Bat);
        }
        ShowIdentity();
    }

    /// <summary>A draw: r from 1 to 100 walks the table.</summary>
    public void AddRunsToPlayer() => AddRunsOrWkt(botScoreProbabilty.DrawCode(World.Random.Range(1, 101)));

    public void AddRunsOrWkt(int code)
    {
        ShowResult(code);
        var record = Record;
        if (record != null)
        {
            record.playerScore += Runs(code);
            if (code is not (BotResultCodes.Extra or BotResultCodes.Nothing)) record.playerBalls++;
            ShowScore(record);
        }
        Invoke(_draw, World.Random.Range(NextDrawMin, NextDrawMaxExclusive));
        PushLastSix(lastSixBallScore, StripLabel(code));
        ShowStrip();
        Invoke(_hideResult, ResultShownSeconds);
    }

    public void TurnOffResultObj()
    {
        obj_ResultPanel?.SetActive(false);
        foreach (var banner in resultBanners) banner.SetActive(false);
        txt_SixDistance?.GameObject.SetActive(false);
    }

    /// <summary>The strip rule of every batsman: append while short of six, else drop the oldest.</summary>
    public static void PushLastSix(List<string> labels, string label)
    {
        if (labels.Count >= StripLength) labels.RemoveAt(0);
        labels.Add(label);
    }

    public static int Runs(int code) => code switch
    {
        BotResultCodes.One or BotResultCodes.Extra => 1,
        BotResultCodes.Two => 2,
        BotResultCodes.Three => 3,
        BotResultCodes.Four => 4,
        BotResultCodes.Six => 6,
        _ => 0,
    };

    public static string StripLabel(int code) => code switch
    {
        BotResultCodes.One => "1",
        BotResultCodes.Two => "2",
        BotResultCodes.Three => "3",
        BotResultCodes.Four => "4",
        BotResultCodes.Dot => "0",
        BotResultCodes.Six => "6",
        BotResultCodes.Extra => "Ex",
        BotResultCodes.Out => "W",
        _ => "",
    };

    /// <summary>Which banner a code shows, in the banners' order, or -1 for none.</summary>
    public static int BannerIndex(int code) => code switch
    {
        BotResultCodes.Dot => 0,
        BotResultCodes.One => 1,
        BotResultCodes.Two => 2,
        BotResultCodes.Three => 3,
        BotResultCodes.Four => 4,
        BotResultCodes.Six => 5,
        BotResultCodes.Extra => 6,
        BotResultCodes.Out => 7,
        _ => -1,
    };

    private void ShowResult(int code)
    {
        obj_ResultPanel?.SetActive(true);
        var shown = BannerIndex(code);
        for (var i = 0; i < resultBanners.Count; i++) resultBanners[i].SetActive(i == shown);
        if (txt_SixDistance == null) return;
        var isSix = code == BotResultCodes.Six;
        txt_SixDistance.GameObject.SetActive(isSix);
        if (isSix) txt_SixDistance.Value = SixDistanceTexts[World.Random.Range(SixDistanceMin, SixDistanceMaxExclusive) - SixDistanceMin];
    }

    private void ShowStrip()
    {
        for (var i = 0; i < lastSixBallSlots.Count; i++)
        {
            var slot = lastSixBallSlots[i];
            var hasLabel = i < lastSixBallScore.Count;
            slot.SetActive(hasLabel);
            if (!hasLabel) continue;
            var label = lastSixBallScore[i];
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
        var name = record.playerName;
        var dash = name.IndexOf('-');
        var code = dash >= 0 ? name[..dash] : "";
        BotPlayerName = dash >= 0 ? name[(dash + 1)..] : name;
        if (txt_Name != null) txt_Name.Value = BotPlayerName;
        ShowScore(record);
        ShowFlag(code);
        ShowSkin(code);
    }

    private void ShowScore(IOPlayerData record)
    {
        if (txt_Score != null) txt_Score.Value = MatchRules.Number(record.playerScore);
    }

    /// <summary>A code without a flag picture leaves the flag as it was.</summary>
    private void ShowFlag(string code)
    {
        var flags = IOModeController.Instance?.teamFlagImages;
        if (img_Flag == null || flags == null) return;
        foreach (var flag in flags)
        {
            if (flag.TeamName != code) continue;
            img_Flag.TextureName = flag.TeamFlagImage;
            return;
        }
    }

    private void ShowSkin(string code)
    {
        var skin = SkinTone(code);
        foreach (var image in img_Skin) image.Color = skin;
    }

    /// <summary>The kit row of an id, or none when the list is too short for it.</summary>
    private static TeamTexturing? KitRow(List<TeamTexturing> rows, int kitId)
    {
        var index = kitId + KitRowOffset;
        return index >= 0 && index < rows.Count ? rows[index] : null;
    }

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
