/*
 * Checks the clock the game goes by: the device's UTC time less the plugin's offset, shown as
 * China time. A recording plugin supplies the offset and logs the session calls, so their order
 * can be compared through start, pause, resume and quit. The last two tests cover the clock's node
 * surviving a scene load and the text form of a stored moment.
 */
using MergeLegion.Game.Platform;
using MergeLegion.Game.Scenes;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Tests.Time;

public class TrustedTimeTests
{
    /// <summary>
    /// 17:30 UTC is already 01:30 on the 24th in China, so the date differs between the two.
    /// </summary>
    private static readonly DateTime Utc = new(2026, 12, 23, 17, 30, 0, DateTimeKind.Utc);

    private sealed class RecordingPlugin(long offset) : ITimePlugin
    {
        public readonly List<string> Calls = new();
        public void SessionStart() => Calls.Add("start");
        public void SessionEnd() => Calls.Add("end");
        /// <summary>
        /// Logged as well as answered, so a test can see that the offset is read anew after a
        /// resume.
        /// </summary>
        public long ReadOffset() { Calls.Add("offset"); return offset; }
        public bool IsUsingDeviceTime() => false;
    }

    [Theory]
    [InlineData(-10, 0)]
    [InlineData(0, 0)]
    [InlineData(5.75, 0)]
    [InlineData(8, 3600)]   // the device runs an hour ahead of trusted time
    [InlineData(-3.5, -90)]
    public void Now_is_the_device_clock_less_the_offset_as_china_time_in_any_zone(double zone, long offset)
    {
        using var t = new TimeGame(new FakeDeviceClock(Utc, zone), plugin: new RecordingPlugin(offset));
        var now = TrustedTime.Instance.Now();
        // No frame has run, so the fake clock still shows Utc exactly. With an offset of 3600 the
        // result is 00:30 on the 24th; with -90 it is 01:31:30.
        Assert.Equal(Utc.AddHours(8).AddSeconds(-offset), now);
        // The value is China wall time but carries the Utc kind, so ToLocalTime on it would shift
        // it by the machine's zone.
        Assert.Equal(DateTimeKind.Utc, now.Kind);
    }

    [Fact]
    public void The_plugin_session_follows_start_pause_resume_and_quit()
    {
        var plugin = new RecordingPlugin(0);
        using var t = new TimeGame(new FakeDeviceClock(Utc), plugin: plugin);
        t.Game.Step();
        t.Game.Runtime.Pause(true);
        t.Game.Runtime.Pause(false);
        t.Game.Runtime.Quit();
        Assert.Equal(new[] { "start", "offset", "end", "start", "offset", "end" }, plugin.Calls);
    }

    [Fact]
    public void The_clock_outlives_the_start_up_scene()
    {
        using var t = new TimeGame(new FakeDeviceClock(Utc), startScene: StartSceneBuilder.SceneName);
        var clock = TrustedTime.Instance;
        t.Game.Runtime.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        t.Game.Step();
        Assert.Same(clock, TrustedTime.Instance);
        Assert.True(clock.IsAlive);
        Assert.Equal(TrustedTime.NodeName, clock.Node.Name);
    }

    [Fact]
    public void A_stored_moment_is_the_ticks_with_the_universal_kind_bit()
    {
        var moment = new DateTime(2026, 12, 24, 0, 0, 0, DateTimeKind.Utc);
        var text = StoredMoment.Format(moment);
        // Ticks fit in the lower 62 bits, so the kind bit can be added with OR and the ticks stay
        // intact.
        Assert.Equal(moment.Ticks | (1L << 62), long.Parse(text));
        Assert.True(StoredMoment.TryParse(text, out var back));
        Assert.Equal(moment, back);
        Assert.Equal(DateTimeKind.Utc, back.Kind);
    }
}
