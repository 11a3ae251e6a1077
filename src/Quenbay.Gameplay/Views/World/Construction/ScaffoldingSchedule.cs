namespace Quenbay.Gameplay.Views.World.Construction;

/// <summary>
/// How far the scaffolding of a construction is at any time. It follows from the time left alone, so a speed-up, a spell
/// out of sight or a restart all land in the right phase.
/// </summary>
public readonly record struct ScaffoldingSchedule(double Duration, int Layers, int PiecesPerLayer)
{
    public const int ScaffoldingFrameCount = 3;
    public const double ShakeDuration = 0.5;

    private const double MaxBuildDurationSeconds = 60;

    private int StepCount => Layers * PiecesPerLayer * ScaffoldingFrameCount;

    private double BuildDownLength => Math.Min(MaxBuildDurationSeconds, Duration / 2);

    private double BuildUpLength => Math.Max(0, BuildDownLength - ShakeDuration);

    /// <summary>Counts the steps up and then on through the steps down.</summary>
    public int StepsDone(double timeLeft) => StepsAfter(Duration - timeLeft, BuildUpLength) + StepsAfter(BuildDownLength - timeLeft, BuildDownLength);

    /// <summary>The building appears one step after the last piece went up.</summary>
    public bool IsBuildingUp(double timeLeft) => Duration - timeLeft >= BuildUpLength * (StepCount + 1) / StepCount;

    /// <summary>The frame that a piece shows, or -1 while it is not there. Layers go up from the bottom and come down from the top.</summary>
    public int StageOf(int layer, int piece, int stepsDone) => stepsDone <= StepCount
        ? StagesPassed(layer, piece, stepsDone) - 1
        : ScaffoldingFrameCount - 1 - StagesPassed(Layers - 1 - layer, piece, stepsDone - StepCount);

    private int StepsAfter(double elapsed, double length) =>
        length <= 0 ? (elapsed >= 0 ? StepCount : 0) : (int)Math.Clamp(elapsed / length * StepCount, 0, StepCount);

    private int StagesPassed(int turn, int piece, int steps)
    {
        var stepsSinceFirst = steps - (turn * ScaffoldingFrameCount * PiecesPerLayer) - piece;
        return Math.Clamp((stepsSinceFirst + PiecesPerLayer - 1) / PiecesPerLayer, 0, ScaffoldingFrameCount);
    }
}
