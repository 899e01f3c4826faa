namespace Boundora.Desktop.Rendering;

/// <summary>
/// The automatic render scale: frame times in, the fraction of the window's resolution the 3D scene is drawn at out.
/// It judges the median of each run of frames, so a single slow frame moves nothing. A late run lowers the scale at
/// once to the step its pixels predict will fit; a rise takes several runs with room to spare at the next step up,
/// and the gap between "late" and "room" keeps it from swinging between two steps. Steps are coarse, so the target
/// the scene is drawn into is rebuilt only when the scale really changes.
/// </summary>
public sealed class RenderScaleController
{
    public const int FramesPerJudgement = 30;
    public const double DefaultBudgetMilliseconds = 1000.0 / 60.0;

    // Late: the median frame over 110 % of the budget. Room: the next step up predicted under 80 %.
    private const double LateFactor = 1.1;
    private const double RoomFactor = 0.8;
    private const int JudgementsWithRoomToRise = 3;

    private static readonly float[] StepScales = [0.5f, 0.625f, 0.75f, 0.875f, 1f];

    private readonly double _budgetMilliseconds;
    private readonly double[] _frames = new double[FramesPerJudgement];
    private int _count;
    private int _step = StepScales.Length - 1;
    private int _judgementsWithRoom;

    public RenderScaleController(double budgetMilliseconds = DefaultBudgetMilliseconds) => _budgetMilliseconds = budgetMilliseconds;

    public static ReadOnlySpan<float> Steps => StepScales;

    public static float Lowest => StepScales[0];

    public float Scale => StepScales[_step];

    /// <summary>Takes the time one frame's work and drawing took (not the wait for the frame cap).</summary>
    public float Observe(double frameMilliseconds)
    {
        _frames[_count++] = frameMilliseconds;
        if (_count < FramesPerJudgement) return Scale;
        _count = 0;
        Array.Sort(_frames);
        Judge(_frames[FramesPerJudgement / 2]);
        return Scale;
    }

    /// <summary>Starts again at full resolution, forgetting the frames seen so far.</summary>
    public void Reset()
    {
        _count = 0;
        _judgementsWithRoom = 0;
        _step = StepScales.Length - 1;
    }

    // The pixels drawn, and so most of a software renderer's time, go with the square of the scale.
    private void Judge(double medianMilliseconds)
    {
        if (medianMilliseconds > _budgetMilliseconds * LateFactor)
        {
            _judgementsWithRoom = 0;
            var fitting = Scale * Math.Sqrt(_budgetMilliseconds / medianMilliseconds);
            var step = _step - 1;
            while (step > 0 && StepScales[step] > fitting) step--;
            _step = Math.Max(0, step);
            return;
        }
        if (_step == StepScales.Length - 1) return;
        var ratio = StepScales[_step + 1] / Scale;
        if (medianMilliseconds * ratio * ratio >= _budgetMilliseconds * RoomFactor)
        {
            _judgementsWithRoom = 0;
            return;
        }
        if (++_judgementsWithRoom < JudgementsWithRoomToRise) return;
        _judgementsWithRoom = 0;
        _step++;
    }
}
