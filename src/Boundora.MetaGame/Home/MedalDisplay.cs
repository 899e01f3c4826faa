using System.Globalization;

namespace Boundora.MetaGame.Home;

/// <summary>How the medal level and its progress are shown: texts, the medal picture and the bar's target.</summary>
public static class MedalDisplay
{
    /// <summary>The level from which the starting score and the texts stop growing.</summary>
    public const int MaxLevel = 12;

    /// <summary>One medal picture per level, repeating: level 12 shows the first again, level 13 the second.</summary>
    public const int MedalPictures = 12;

    /// <summary>The bar's full range in units.</summary>
    public const float BarRange = 180f;

    public const string MaxLevelText = "Max Level";

    /// <summary>The starting score a level gives in a match.</summary>
    public static int StartingScore(int level) => Math.Min(level, MaxLevel);

    public static string StartingScoreText(int level) => "Starting Score : " + Number(StartingScore(level));

    public static string LevelText(int level) => "Level : " + Number(StartingScore(level));

    public static string ProgressText(int level, int current, int ideal) =>
        level >= MaxLevel ? MaxLevelText : Number(current) + " / " + Number(ideal);

    /// <summary>The medal picture of a level: the level modulo 12, and the first for a negative level.</summary>
    public static int PictureIndex(int level)
    {
        var index = level % MedalPictures;
        return index < 0 ? 0 : index;
    }

    /// <summary>Bar units per progress point, in whole units as the bar is laid out; 0 for a target of 0.</summary>
    public static float PartValue(int ideal) => ideal == 0 ? 0f : (int)BarRange / ideal;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
