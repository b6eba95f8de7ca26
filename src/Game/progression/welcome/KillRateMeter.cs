using MergeLegion.Engine;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Welcome;

/// <summary>
/// Measures the player's pace: the game-time seconds from one won stage to the next (a death
/// in between counts against the pace), folded into a moving average kept in the preferences
/// (the save format stays as it is). Paused time is not game time, so it never counts.
/// </summary>
public sealed class KillRateMeter : Component
{
    public const string PaceKey = "OfflineSecondsPerKill";
    /// <summary>Weight of the newest fight in the average.</summary>
    public const float Weight = 0.2f;

    private int _stage;
    private double _since;

    /// <summary>The stored pace, made usable.</summary>
    public static float SecondsPerKill(Prefs prefs) => OfflineEarnings.Pace(prefs.GetFloat(PaceKey, 0f));

    protected override void Start()
    {
        _stage = UserData.Instance?.level_process ?? 0;
        _since = Runtime.Clock.Time;
    }

    protected override void Update()
    {
        var stage = UserData.Instance?.level_process ?? 0;
        if (stage == _stage) return;
        var now = Runtime.Clock.Time;
        if (stage == _stage + 1) Record((float)(now - _since));
        // A death keeps the clock running; a won stage (or a stage that jumped) starts a new fight.
        if (stage > _stage) _since = now;
        _stage = stage;
    }

    private void Record(float seconds)
    {
        var prefs = Runtime.Prefs;
        var fight = Math.Clamp(seconds, OfflineEarnings.FastestSecondsPerKill, OfflineEarnings.SlowestSecondsPerKill);
        var stored = prefs.GetFloat(PaceKey, 0f);
        var known = float.IsFinite(stored) && stored > 0;
        prefs.SetFloat(PaceKey, known ? OfflineEarnings.Pace(stored) + (fight - OfflineEarnings.Pace(stored)) * Weight : fight);
    }
}
