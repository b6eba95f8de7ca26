namespace MergeLegion.Game.Platform;

/// <summary>
/// A native source of trusted time: it tells how far the device clock runs ahead of the real
/// time, so setting the clock forward or back gains nothing.
/// </summary>
public interface ITimePlugin
{
    void SessionStart();
    void SessionEnd();
    /// <summary>Seconds by which the device clock is ahead of trusted time.</summary>
    long ReadOffset();
    bool IsUsingDeviceTime();
}

/// <summary>The desktop has no trusted time source: the device clock is taken as it is.</summary>
public sealed class NoTimePlugin : ITimePlugin
{
    public void SessionStart() { }
    public void SessionEnd() { }
    public long ReadOffset() => 0;
    public bool IsUsingDeviceTime() => true;
}
