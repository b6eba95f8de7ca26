using MergeLegion.Engine;

namespace MergeLegion.Game.Data;

/// <summary>Counts the time played into the statistics: only while the game steps, so a paused or hidden game adds nothing.</summary>
public sealed class PlayTimeCounter : Component
{
    protected override void Update() => StatsBook.Played(Runtime.Clock.UnscaledDeltaTime);
}
