using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Time;

/// <summary>
/// How long the player was away, on the trusted clock: the moment of leaving is kept as
/// "LastTime" at every pause and at quit; coming back after more than three minutes opens the
/// welcome-back dialog. A cold start counts as coming back (the check runs when the game scene
/// first runs), so a player who quit yesterday is greeted too. While the game runs the moment
/// is kept fresh (after each check and every half minute), so a run that ends without its quit
/// notice (a crash, a killed process) is not later taken for time away. Nothing renews it before
/// the first check has run: a run that ends that early leaves the time away to the next start.
/// The coins are paid when the welcome back opens (<see cref="AwayPayment"/>).
/// </summary>
public sealed class OfflineTimeManager : Component
{
    public const string LastTimeKey = "LastTime";
    /// <summary>Away longer than this many seconds is a return worth greeting.</summary>
    public const int WelcomeAfterSeconds = 180;
    /// <summary>How often a running game renews the moment, in seconds of unscaled time.</summary>
    public const float MarkEverySeconds = 30f;

    private double _nextMark;
    // Until the return check has run, the stored moment is the time away still to be measured.
    private bool _checked;


    /// <summary>The time away as last measured by <see cref="GetOfflineTimeToInt"/> (negative when the clock went back).</summary>
    public TimeSpan timeSpan;

    public static OfflineTimeManager? Instance
    {
        get
        {
            var run = GameRun.Current;
            if (run.Find<OfflineTimeManager>() is { IsAlive: true } live) return live;
            var found = run.Runtime?.FindObjectOfType<OfflineTimeManager>();
            run.Keep(found);
            return found;
        }
    }

    private Prefs Prefs => Runtime.Prefs;
    private static DateTime Now() => TrustedTime.Instance.Now();

    protected override void Awake()
    {
        var run = GameRun.Of(Runtime);
        if (run.Find<OfflineTimeManager>() is not { IsAlive: true }) run.Keep(this);
        _ = TrustedTime.Instance;
    }

    protected override void Start()
    {
        AwayPayment.Settle(Runtime);
        Return();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) Return();
        else if (_checked) MarkLeaving();
    }

    protected override void Update()
    {
        if (_checked && Runtime.Clock.UnscaledTime >= _nextMark) MarkLeaving();
    }

    /// <summary>The check, then the present as the new mark: the time away is counted once. What it measured stays in <see cref="timeSpan"/>.</summary>
    private void Return()
    {
        GetOfflineReward();
        _checked = true;
        MarkLeaving();
    }

    protected override void OnApplicationQuit()
    {
        // Quitting while paused (closed from the task bar, a logout): the player left at the pause, already marked.
        if (_checked && !Runtime.IsPaused) MarkLeaving();
    }

    /// <summary>Keeps the trusted moment of leaving.</summary>
    public void MarkLeaving()
    {
        var now = Now();
        StoredMoment.Write(Prefs, LastTimeKey, now);
        // A clock set back: the moment paid up to follows it down, as the moment of leaving does,
        // so setting the clock right later pays the jump as before.
        if (PaidUntil() > now) UserData.Instance!.away_paid_until = now.ToBinary();
        _nextMark = Runtime.Clock.UnscaledTime + MarkEverySeconds;
    }

    /// <summary>The return check: away more than three minutes opens the welcome back.</summary>
    public void GetOfflineReward()
    {
        if (GetOfflineTimeToInt(TimeType.Second) > WelcomeAfterSeconds) DialogExtension.EnableDialog(DialogEnum.DialogId.WelcomeBack);
    }

    public int GetOfflineTimeToInt(TimeType type)
    {
        timeSpan = Away();
        return TimeSpans.Whole(timeSpan, type);
    }

    public double GetOfflineTimeToDouble(TimeType type) => TimeSpans.Exact(Away(), type);

    /// <summary>The measured time away in whole hours (days counted in), minutes and seconds, two digits each at least.</summary>
    public string DisplayOfflineTime()
    {
        var away = timeSpan < TimeSpan.Zero ? TimeSpan.Zero : timeSpan;
        return SaveNotices.Format(AppLanguages.Text_Welcome_AwayTime, (long)away.TotalHours, away.Minutes, away.Seconds);
    }

    /// <summary>Now less the stored moment of leaving; nothing stored (or garbled) reads as no time away.</summary>
    private TimeSpan Away() => LeftAt() is { } left ? Now() - left : TimeSpan.Zero;

    /// <summary>
    /// The stored moment of leaving, or the moment the save says a welcome back already paid up
    /// to when that is later (the preferences could not be written after the payment).
    /// </summary>
    private DateTime? LeftAt()
    {
        if (StoredMoment.Read(Prefs, LastTimeKey) is not { } left) return null;
        return PaidUntil() is { } paid && paid > left ? paid : left;
    }

    private static DateTime? PaidUntil() =>
        UserData.Instance is { away_paid_until: not 0 } user && StoredMoment.TryFromBinary(user.away_paid_until, out var paid) ? paid : null;
}
