using Boundora.Core;
using Boundora.Engine.Prefs;

namespace Boundora.Modes.Match;

/// <summary>The codes an opponent's draw yields, as its table's walk orders them.</summary>
public static class OpponentResultCodes
{
    public const int Nothing = 0;
    public const int One = 1;
    public const int Two = 2;
    public const int Three = 3;
    public const int Four = 4;
    public const int Dot = 5;
    public const int Six = 6;
    public const int Extra = 7;
    public const int Out = 8;
}

/// <summary>An opponent's outcome table: eight weights out of 100, in this field order.</summary>
public sealed class OpponentResultTable
{
    public int Six { get; set; }
    public int Four { get; set; }
    public int Three { get; set; }
    public int Two { get; set; }
    public int Zero { get; set; }
    public int Extra { get; set; }
    public int One { get; set; }
    public int Wicket { get; set; }

    public const int DefaultSix = 10;
    public const int DefaultFour = 15;
    public const int DefaultThree = 5;
    public const int DefaultTwo = 10;
    public const int DefaultZero = 20;
    public const int DefaultExtra = 10;
    public const int DefaultOne = 20;
    public const int DefaultWicket = 10;

    public static OpponentResultTable Defaults() => new()
    {
        Six = DefaultSix,
        Four = DefaultFour,
        Three = DefaultThree,
        Two = DefaultTwo,
        Zero = DefaultZero,
        Extra = DefaultExtra,
        One = DefaultOne,
        Wicket = DefaultWicket,
    };

    public OpponentResultTable Copy() => new()
    {
        Six = Six,
        Four = Four,
        Three = Three,
        Two = Two,
        Zero = Zero,
        Extra = Extra,
        One = One,
        Wicket = Wicket,
    };

    /// <summary>
    /// A table k steps stronger (k &gt; 0) or weaker: boundaries and twos and threes move one way, dots, extras,
    /// singles and outs the other. A weight pushed below 0 hands its deficit to its partner, so the total holds.
    /// </summary>
    public OpponentResultTable Derive(int k)
    {
        var t = Copy();
        if (k == 0) return t;
        t.Six += k;
        t.Four += k;
        t.Three += k;
        t.Two += k;
        t.Zero -= k;
        t.Extra -= k;
        t.One -= k;
        t.Wicket -= k;
        if (k > 0)
        {
            (t.Zero, t.Two) = Settle(t.Zero, t.Two);
            (t.Extra, t.Three) = Settle(t.Extra, t.Three);
            (t.One, t.Four) = Settle(t.One, t.Four);
            (t.Wicket, t.Six) = Settle(t.Wicket, t.Six);
        }
        else
        {
            (t.Six, t.Wicket) = Settle(t.Six, t.Wicket);
            (t.Four, t.One) = Settle(t.Four, t.One);
            (t.Three, t.Extra) = Settle(t.Three, t.Extra);
            (t.Two, t.Zero) = Settle(t.Two, t.Zero);
        }
        return t;
    }

    /// <summary>A weight lowered below zero gives its shortfall to its partner and stays at zero.</summary>
    private static (int Lowered, int Partner) Settle(int lowered, int partner) =>
        lowered >= 0 ? (lowered, partner) : (0, partner + lowered);

    /// <summary>The code drawn by r (1 to 100): the first weight whose running total reaches r, or nothing past the total.</summary>
    public int DrawCode(int r)
    {
        var sum = Six;
        if (r <= sum) return OpponentResultCodes.Six;
        sum += Four;
        if (r <= sum) return OpponentResultCodes.Four;
        sum += Three;
        if (r <= sum) return OpponentResultCodes.Three;
        sum += Two;
        if (r <= sum) return OpponentResultCodes.Two;
        sum += Zero;
        if (r <= sum) return OpponentResultCodes.Dot;
        sum += Extra;
        if (r <= sum) return OpponentResultCodes.Extra;
        sum += One;
        if (r <= sum) return OpponentResultCodes.One;
        sum += Wicket;
        return r <= sum ? OpponentResultCodes.Out : OpponentResultCodes.Nothing;
    }

    /// <summary>The stored base table, each weight at its default until first stored.</summary>
    public static OpponentResultTable Load(IPreferenceStore prefs) => new()
    {
        Six = prefs.GetInt(PrefKeys.BaseSix, DefaultSix),
        Four = prefs.GetInt(PrefKeys.BaseFour, DefaultFour),
        Three = prefs.GetInt(PrefKeys.BaseThree, DefaultThree),
        Two = prefs.GetInt(PrefKeys.BaseTwo, DefaultTwo),
        Zero = prefs.GetInt(PrefKeys.BaseZero, DefaultZero),
        Extra = prefs.GetInt(PrefKeys.BaseExtra, DefaultExtra),
        One = prefs.GetInt(PrefKeys.BaseOne, DefaultOne),
        Wicket = prefs.GetInt(PrefKeys.BaseWicket, DefaultWicket),
    };

    public void Store(IPreferenceStore prefs)
    {
        prefs.SetInt(PrefKeys.BaseSix, Six);
        prefs.SetInt(PrefKeys.BaseFour, Four);
        prefs.SetInt(PrefKeys.BaseThree, Three);
        prefs.SetInt(PrefKeys.BaseTwo, Two);
        prefs.SetInt(PrefKeys.BaseOne, One);
        prefs.SetInt(PrefKeys.BaseZero, Zero);
        prefs.SetInt(PrefKeys.BaseExtra, Extra);
        prefs.SetInt(PrefKeys.BaseWicket, Wicket);
    }

    /// <summary>
    /// How far the base table moves after a completed match, from the player's place (1 to 6) and the place of the
    /// match before ("PreviousRank"): repeating a middling or poor place moves it further than reaching it once.
    /// </summary>
    public static int BaseTableMove(int position, int previous)
    {
        var repeated = position == previous;
        return position switch
        {
            1 => 1,
            2 => repeated ? 0 : 1,
            3 => 0,
            4 => repeated ? -1 : 0,
            5 => repeated ? -2 : -1,
            6 => -2,
            _ => 0,
        };
    }
}
