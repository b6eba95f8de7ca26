using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// Writes the save (and the redeem codes) every <see cref="Period"/> seconds of play when they
/// changed, so a crash or a kill costs at most that much. Time counts only while the game
/// steps: a paused game neither plays nor saves here (the pause itself saves).
/// </summary>
public sealed class Autosave : Component
{
    /// <summary>Seconds of play between two checks.</summary>
    public const double Period = 30.0;

    // Unscaled game time of the next check; the clock only runs while the game steps.
    private double _due;

    public const string StartedLine = "playing; autosave every 30 s of play";

    protected override void Start()
    {
        _due = Runtime.Clock.UnscaledTime + Period;
        Runtime.Log.Info(StartedLine);
    }

    protected override void Update()
    {
        if (Runtime.Clock.UnscaledTime < _due) return;
        _due += Period;
        var wrote = SaveGame.SaveIfChanged();
        if (SaveGame.SaveCDKeyIfChanged()) wrote = true;
        if (StatsBook.Current.SaveIfChanged(Runtime)) wrote = true;
        GameRun.Of(Runtime).Part<RunData>().TellSaved();
        if (wrote) Runtime.Log.Info($"autosaved after {Period:0} s of play");
    }
}
