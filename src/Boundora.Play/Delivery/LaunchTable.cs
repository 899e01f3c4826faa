using Boundora.Engine.Randomness;

namespace Boundora.Play.Delivery;

/// <summary>How a result leaves the bat: the generator's elevation (negative climbs), the launch force, and for a six whether it towers.</summary>
public readonly record struct Launch(float Elevation, float Force, bool IsToweringSix);

/// <summary>The launch of each result, drawn from the world's random.</summary>
public sealed class LaunchTable
{
    /// <summary>The force handed back for a result the table does not know.</summary>
    public const float UnknownResultForce = 10f;

    private readonly GameRandom _random;

    public LaunchTable(GameRandom random) => _random = random;

    /// <summary>Draws the launch of a result; false for a result the table does not know, which draws nothing.</summary>
    public bool TryDraw(string result, bool fielderInStopPart, out Launch launch)
    {
        switch (result)
        {
            case ShotResults.Zero: launch = new Launch(_random.Range(-40f, 0f), 400f, false); return true;
            case ShotResults.One: launch = new Launch(_random.Range(-35f, 0f), 800f, false); return true;
            case ShotResults.Two: launch = new Launch(_random.Range(-25f, 0f), 1200f, false); return true;
            case ShotResults.Three:
                var elevation = _random.Range(-20f, 0f);
                launch = new Launch(elevation, _random.Range(700, 800), false);
                return true;
            case ShotResults.Four: launch = Four(fielderInStopPart); return true;
            case ShotResults.Six: launch = Six(); return true;
            case ShotResults.Extra: launch = new Launch(_random.Range(-35f, 0f), 2f, false); return true;
            case ShotResults.Out: launch = new Launch(_random.Range(-35f, 0f), 1f, false); return true;
            default: launch = default; return false;
        }
    }

    /// <summary>With a fielder in the stop part a four is kept low and slower; otherwise flatter shots run faster.</summary>
    private Launch Four(bool fielderInStopPart)
    {
        if (fielderInStopPart) return new Launch(_random.Range(-28f, -24f), 1800f, false);
        var elevation = _random.Range(-28f, 0f);
        var force = elevation >= -7f ? 2100f : elevation >= -15f ? 2000f : 1800f;
        return new Launch(elevation, force, false);
    }

    /// <summary>One six in ten goes up high.</summary>
    private Launch Six()
    {
        var towering = _random.Range(0, 10) == 0;
        return towering ? new Launch(_random.Range(-60f, -55f), 4000f, true) : new Launch(_random.Range(-60f, -25f), 2200f, false);
    }
}
