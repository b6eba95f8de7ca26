using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Platform;

namespace MergeLegion.Game.Time;

/// <summary>
/// The one clock every time rule reads: the device clock corrected by the trusted-time plugin's
/// offset, always as China standard time (UTC+8) whatever zone the machine is set to. Lives
/// from its first use until the run ends, across scene loads.
/// </summary>
public sealed class TrustedTime : Component
{
    public const bool UseTimeZone_CN = true;
    public const int TimeZone_CN = 8;
    public const string NodeName = "TrustedTimeSingleton";

    /// <summary>Seconds by which the device clock is ahead of trusted time, as the plugin last said; 0 until it does.</summary>
    public long timeOffset;

    private IDeviceClock _clock = SystemDeviceClock.Shared;
    private ITimePlugin _plugin = new NoTimePlugin();
    private bool _sessionOpen;

    /// <summary>The clock of this run, created (and kept across scene loads) on first use.</summary>
    public static TrustedTime Instance
    {
        get
        {
            var run = GameRun.Current;
            if (run.Find<TrustedTime>() is { IsAlive: true } live) return live;
            var node = new Node(NodeName);
            node.DontDestroyOnLoad();
            var instance = node.AddComponent<TrustedTime>();
            run.Keep(instance);
            // Inside a scene build the component wakes later; the clock must answer now.
            instance.Begin();
            return instance;
        }
    }

    /// <summary>The device clock this run reads (its zone gives the epoch of the stored day).</summary>
    public IDeviceClock DeviceClock => _clock;

    /// <summary>The trusted time: the device clock less the offset, as the wall clock of UTC+8 (kind universal).</summary>
    public DateTime Now()
    {
        var utc = _clock.UtcNow.AddSeconds(-(float)timeOffset);
        return DateTime.SpecifyKind(utc.AddHours(UseTimeZone_CN ? TimeZone_CN : 0), DateTimeKind.Utc);
    }

    /// <summary>The device's local wall-clock time less the offset.</summary>
    public DateTime getNow() => TimeZoneInfo.ConvertTimeFromUtc(_clock.UtcNow, _clock.Zone).AddSeconds(-timeOffset);

    public void UpdateTimeOffset() => timeOffset = _plugin.ReadOffset();
    public bool IsUsingSystemTime() => _plugin.IsUsingDeviceTime();
    public void SessionStart() { _plugin.SessionStart(); _sessionOpen = true; }
    public void SessionEnd() { if (_sessionOpen) _plugin.SessionEnd(); _sessionOpen = false; }

    protected override void Awake()
    {
        var run = GameRun.Of(Runtime);
        if (run.Find<TrustedTime>() is not { IsAlive: true }) run.Keep(this);
        Begin();
    }

    private void Begin()
    {
        if (_sessionOpen) return;
        var services = PlatformServices.For(Runtime);
        _clock = services.DeviceClock;
        _plugin = services.TimePlugin;
        SessionStart();
        UpdateTimeOffset();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) { SessionEnd(); return; }
        SessionStart();
        UpdateTimeOffset();
    }

    protected override void OnApplicationQuit() => SessionEnd();

    protected override void OnDestroy()
    {
        var run = GameRun.Of(Runtime);
        if (ReferenceEquals(run.Find<TrustedTime>(), this)) run.Keep<TrustedTime>(null);
    }
}
