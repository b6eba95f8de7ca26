using MergeLegion.Game.Platform;
using MergeLegion.Engine;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

/// <summary>
/// A machine clock set by the test, in a zone of the test's choosing; once attached to a
/// runtime it moves on with the game's unscaled time, so frames and the clock agree.
/// </summary>
public sealed class FakeDeviceClock : IDeviceClock
{
    private double _attachedAt;
    private GameRuntime? _runtime;

    public FakeDeviceClock(DateTime utc, double zoneHours = 0)
    {
        Base = DateTime.SpecifyKind(utc, DateTimeKind.Utc);
        Zone = TimeZoneInfo.CreateCustomTimeZone($"test{zoneHours}", TimeSpan.FromHours(zoneHours), "test", "test");
    }

    /// <summary>A clock showing <paramref name="cn"/> as China standard time (UTC+8).</summary>
    public static FakeDeviceClock AtChinaTime(DateTime cn, double zoneHours = 0) => new(cn.AddHours(-8), zoneHours);

    public DateTime Base { get; set; }
    public TimeZoneInfo Zone { get; }
    public DateTime UtcNow => _runtime == null ? Base : Base.AddSeconds(_runtime.Clock.UnscaledTime - _attachedAt);

    public void Attach(GameRuntime runtime)
    {
        _runtime = runtime;
        _attachedAt = runtime.Clock.UnscaledTime;
    }

    /// <summary>Moves the clock (the machine was asleep, or the player set it).</summary>
    public void Advance(double seconds) => Base = Base.AddSeconds(seconds);
}
