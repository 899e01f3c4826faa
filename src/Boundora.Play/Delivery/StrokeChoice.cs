using System.Globalization;
using System.Numerics;
using Boundora.Engine.Logging;
using Boundora.Engine.Randomness;
using Boundora.Play.Strokes;

namespace Boundora.Play.Delivery;

/// <summary>The stroke the batsman plays and the end group the delivery finishes in.</summary>
public readonly record struct StrokePick(int Stroke, int EndPoint);

/// <summary>
/// Draws a ball type, picks a stroke of the shot region's row that the ball type allows, and sets the delivery's
/// path to match: boundaries along the stroke's own line, everything else through a dip and a final point of the type.
/// </summary>
public sealed class StrokeChoice
{
    /// <summary>The stroke played when no candidate fits the delivery.</summary>
    public const int FallbackStroke = 13;

    private readonly GameRandom _random;
    private readonly IGameLog _log;
    private readonly BowlingData _bowling;
    private readonly List<StrokeCandidate> _possible = new();

    private readonly Dictionary<(int Stroke, int BallType, int Region), string> _logLines = new();

    public StrokeChoice(GameRandom random, IGameLog log, BowlingData bowling)
    {
        _random = random;
        _log = log;
        _bowling = bowling;
    }

    /// <summary>The line each pick logs while the trace is on, made once for each pick, so a ball makes no new text.</summary>
    private string LogLine(int stroke, int ballType, int region)
    {
        if (_logLines.TryGetValue((stroke, ballType, region), out var line)) return line;
        line = "AnimationIndex : " + Number(stroke) + " RandomBallTypeIndex : " + Number(ballType) + " Region Selected Index: " + Number(region);
        _logLines.Add((stroke, ballType, region), line);
        return line;
    }

    /// <summary>Picks the stroke for <paramref name="result"/> in shot region <paramref name="region"/>, writing the path's mid and end points.</summary>
    public StrokePick Choose(int region, int row, string result, Vector3[] path)
    {
        _possible.Clear();
        var ballType = BallTypeFor(_random.Range(0, 100));
        var type = _bowling.BallType[ballType];
        foreach (var candidate in StrokeTable.Instance!.ShotTypeData[region].ShotRunData[row].ShotAnimData)
        {
            if (type.ShotTypeDataClass[candidate.AnimIndex].IsShotPossible) _possible.Add(candidate);
        }
        var stroke = _possible.Count > 0 ? _possible[_random.Range(0, _possible.Count)].AnimIndex : FallbackStroke;
        if (_log.IsEnabled(LogLevel.Debug)) _log.Write(LogLevel.Debug, LogLine(stroke, ballType, region));

        var place = type.ShotTypeDataClass[stroke].ShotRegion[region];
        var mid = place.BowlingMidIndex < 0 ? 1 : place.BowlingMidIndex;
        var end = place.BowlingEndPoint < 0 ? 1 : place.BowlingEndPoint;
        if (result is ShotResults.Six or ShotResults.Four)
        {
            var bounds = _bowling.BallPointBoundaries[stroke];
            path[1] = bounds.PosBallMidPoint;
            path[2] = bounds.PosBallEndPoint;
            return new StrokePick(stroke, end);
        }
        var dips = type.BallTravelPos[mid].PosDip;
        path[1] = dips[_random.Range(0, dips.Count)];
        var finals = type.BallTravelPos[end].PosFinal;
        path[2] = finals[_random.Range(0, finals.Count)];
        return new StrokePick(stroke, end);
    }

    /// <summary>Ball types by a draw of 0–99: 35 % type 2, 35 % type 3, then 10 % each of 0, 1 and 4.</summary>
    public static int BallTypeFor(int draw) => draw switch
    {
        < 35 => 2,
        < 70 => 3,
        < 80 => 0,
        < 90 => 1,
        _ => 4,
    };

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
