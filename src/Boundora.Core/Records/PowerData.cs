namespace Boundora.Core.Records;

/// <summary>One power as the profile holds it: its id, the number held, its display name and its coin price.</summary>
public sealed class PowerData
{
    private int _powerId;
    private int _powerCount;
    private string _powerDesc;
    private int _powerValue;

    public PowerData(int powerId, int powerCount, string powerDesc, int powerValue)
    {
        _powerId = powerId;
        _powerCount = powerCount;
        _powerDesc = powerDesc;
        _powerValue = powerValue;
    }

    public int PowerId { get => _powerId; set => _powerId = value; }
    public int PowerCount { get => _powerCount; set => _powerCount = value; }
    public string PowerDesc { get => _powerDesc; set => _powerDesc = value; }
    public int PowerValue { get => _powerValue; set => _powerValue = value; }
}
