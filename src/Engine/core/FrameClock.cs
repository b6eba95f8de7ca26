namespace MergeLegion.Engine;

/// <summary>
/// Absolute game time. Time and UnscaledTime are doubles so long sessions keep exact frame
/// arithmetic; DeltaTime is the scaled step of the current frame.
/// </summary>
public sealed class FrameClock
{
    public double Time { get; private set; }
    public double UnscaledTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float TimeScale { get; set; } = 1f;
    public long FrameCount { get; private set; }
    /// <summary>What the game asks for; the host honours it (headless runs step at whatever rate a test chooses).</summary>
    public int TargetFrameRate { get; set; } = 60;

    internal void Advance(double unscaledStep)
    {
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledStep;
        UnscaledTime += unscaledStep;
        var scaled = unscaledStep * TimeScale;
        DeltaTime = (float)scaled;
        Time += scaled;
        LastStep = scaled;
    }

    /// <summary>The scaled step as a double, for exact accumulation.</summary>
    internal double LastStep { get; private set; }
}
