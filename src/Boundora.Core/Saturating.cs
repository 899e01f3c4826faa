namespace Boundora.Core;

/// <summary>
/// Arithmetic for balances and points that stops at the ends instead of wrapping: a payout to a near-full balance
/// must never turn it into a debt, and a spend never takes it below nothing.
/// </summary>
public static class Saturating
{
    public static int Add(int value, int delta) => (int)Math.Clamp((long)value + delta, 0, int.MaxValue);

    public static int Multiply(int value, int factor) => (int)Math.Clamp((long)value * factor, 0, int.MaxValue);
}
