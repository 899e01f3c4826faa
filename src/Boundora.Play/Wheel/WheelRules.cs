using System.Globalization;
using Boundora.Engine.Scene;

namespace Boundora.Play.Wheel;

/// <summary>The wheel's fixed readings: which part an arrow angle points at, which arrow decides, what the powers relabel.</summary>
public static class WheelRules
{
    public const int PartCount = 36;
    public const float PartDegrees = 10f;
    public const string SpeedUnit = " km/hr";

    private static readonly Dictionary<int, string> SpeedTexts = new();

    /// <summary>
    /// The part under an arrow at angle z (counter-clockwise, degrees): the part diametrically opposite the raw angle's
    /// sector, because the arrow's tip points down at zero.
    /// </summary>
    public static int PartAtAngle(float z)
    {
        var k = (int)((360f - EulerMath.Wrap(z)) / PartDegrees) % PartCount;
        return (k + 18) % PartCount;
    }

    /// <summary>The angle of the main arrow: it turns clockwise, so its angle is its running angle negated.</summary>
    public static float MainArrowAngle(float runningClockwiseDegrees) => EulerMath.Wrap(-runningClockwiseDegrees);

    /// <summary>
    /// Which arrow decides (0 main, 1 and 2 the extras). The main arrow decides alone unless both extras are shown;
    /// then the main meets extra 1 (a tie keeps the main), and extra 2 takes the winner's place only when strictly higher.
    /// </summary>
    public static int DecidingArrow(string main, string extra1, string extra2, bool extrasShown)
    {
        if (!extrasShown) return 0;
        var winner = ShotResults.RankValue(extra1) > ShotResults.RankValue(main) ? 1 : 0;
        var winnerRank = ShotResults.RankValue(winner == 1 ? extra1 : main);
        return ShotResults.RankValue(extra2) > winnerRank ? 2 : winner;
    }

    /// <summary>"Hit a 4 or 6": small results become fours and fours become sixes; sixes, extras and outs stay.</summary>
    public static string SuperShot(string label) => label switch
    {
        ShotResults.Zero or ShotResults.One or ShotResults.Two or ShotResults.Three => ShotResults.Four,
        ShotResults.Four => ShotResults.Six,
        _ => label,
    };

    /// <summary>"Wheel gets lucky": every result one step up, except that a six turns into an extra and an out into a dot.</summary>
    public static string LuckyShot(string label) => label switch
    {
        ShotResults.Zero => ShotResults.One,
        ShotResults.One => ShotResults.Two,
        ShotResults.Two => ShotResults.Three,
        ShotResults.Three => ShotResults.Four,
        ShotResults.Four => ShotResults.Six,
        ShotResults.Six => ShotResults.Extra,
        ShotResults.Extra => ShotResults.Six,
        ShotResults.Out => ShotResults.Zero,
        _ => label,
    };

    /// <summary>The shot region of a part, the index into the stroke and delivery tables.</summary>
    public static int ShotRegionOf(int part) => part switch
    {
        <= 4 => 0,
        <= 10 => 1,
        <= 14 => 2,
        <= 18 => 3,
        <= 22 => 4,
        <= 26 => 5,
        <= 30 => 6,
        _ => 7,
    };

    /// <summary>The speed as the player reads it: ((speed − lowest) ÷ 2) + 120 km/hr. Texts are kept, so a ball allocates none.</summary>
    public static string SpeedText(int speed, int minSpeed)
    {
        var shown = (speed - minSpeed) / 2 + 120;
        lock (SpeedTexts)
        {
            if (!SpeedTexts.TryGetValue(shown, out var text))
            {
                text = shown.ToString(CultureInfo.InvariantCulture) + SpeedUnit;
                SpeedTexts[shown] = text;
            }
            return text;
        }
    }
}
