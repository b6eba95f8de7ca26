using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.Rebirth;

/// <summary>
/// Looks once a second for named goals just reached: marks them, puts their rewards on the hero
/// and, once the holy spring has shown itself, announces them one toast at a time.
/// </summary>
public sealed class NamedGoalWatcher : Component
{
    public const double Period = 1;
    /// <summary>A new scene's own greeting (a rebirth's payment, a welcome back) is read before the first toast.</summary>
    public const double FirstLook = 3;
    /// <summary>Seconds each toast has to itself when several goals come at once.</summary>
    public const double ToastSeconds = 1.6;

    private readonly Queue<NamedGoal> _toasts = new();
    private double _next, _nextToast;

    protected override void Start() => _next = Runtime.Clock.Time + FirstLook;

    protected override void Update()
    {
        var now = Runtime.Clock.Time;
        if (_toasts.Count > 0 && now >= _nextToast)
        {
            var goal = _toasts.Dequeue();
            MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Goal_Reached, goal.Name(), goal.Reward()));
            _nextToast = now + ToastSeconds;
        }
        if (now < _next || UserData.Instance is not { } user) return;
        _next = now + Period;
        NamedGoals.CountDay(user, Time.TrustedTime.Instance.Now());
        var reached = NamedGoals.Check(user, StatsBook.Count);
        if (reached.Count == 0) return;
        Battle.BlessingEffects.Apply();
        if (!Data.Rebirth.IsShown(user, StatsBook.Count.seconds_played)) return;
        foreach (var goal in reached) _toasts.Enqueue(goal);
    }
}
