using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using Game = MergeLegion.Game;

namespace MergeLegion.Autoplay;

/// <summary>
/// A sensible player: taps holy water whenever the gauge has some and the open tab has room,
/// merges equal units by hand, turns auto-merge on after a few minutes, and moves to the tab
/// whose best unit lags behind; spends and collects through <see cref="ProgressionPlayer"/>.
/// Decides a few times a second, as a person would.
/// </summary>
public sealed class Player
{
    /// <summary>Seconds of game time between two decisions.</summary>
    public const double DecisionPeriod = 0.25;
    /// <summary>Seconds of game time after which the player discovers the auto-merge switch.</summary>
    public const double AutoMergeAfter = 180;
    /// <summary>Seconds of game time the player stays on one tab at least.</summary>
    public const double TabPeriod = 20;

    private readonly GameDriver _game;
    private double _nextDecision;
    private double _nextTabSwitch = TabPeriod;
    private bool _autoMergeOn;

    public Player(GameDriver game, Rhythm? rhythm = null)
    {
        _game = game;
        Progression = new ProgressionPlayer(game, rhythm ?? new Rhythm());
    }

    /// <summary>The player's dealings with coins, dialogs and time away.</summary>
    public ProgressionPlayer Progression { get; }

    public int ManualMerges { get; private set; }
    public int Spawns { get; private set; }

    /// <summary>Plays one moment: either a decision that takes a few frames, or a plain frame.</summary>
    public void Play()
    {
        if (_game.Time < _nextDecision) { _game.Step(); return; }
        _nextDecision = _game.Time + DecisionPeriod;

        var board = CorpsInventory.Instance;
        if (board == null) { _game.Step(); return; }

        if (!_autoMergeOn && _game.Time >= AutoMergeAfter && _game.Click("AutoMerge")) { _autoMergeOn = true; return; }
        if (Progression.Act()) return;
        if (_game.Time >= _nextTabSwitch && SwitchToLaggingTab(board)) { _nextTabSwitch = _game.Time + TabPeriod; return; }
        if (!board.IsTabFullItem() && HasHolyWater() && _game.Click("HolyWater")) { Spawns++; return; }
        if (!_autoMergeOn && MergeOnePair(board)) { ManualMerges++; return; }
        _game.Step();
    }

    private Game.Hud.BottomUIPanel? _bottom;

    private bool HasHolyWater()
    {
        // A rebirth builds the scene anew: the panel found before is gone.
        if (_bottom is not { IsAlive: true }) _bottom = _game.Runtime.FindObjectOfType<Game.Hud.BottomUIPanel>();
        return _bottom?.IsHaveItemWaterAvailable() == true;
    }

    private bool MergeOnePair(CorpsInventory board)
    {
        var units = board.ListOf(board.tab_corpsinventory_id);
        var kind = CorpsKinds.Of(board.tab_corpsinventory_id);
        if (units == null || kind == null) return false;
        for (var i = 0; i < units.Count; i++)
        {
            if (units[i].is_busy || units[i].level >= kind.MaxLevel) continue;
            for (var j = i + 1; j < units.Count; j++)
            {
                if (units[j].is_busy || units[j].level != units[i].level) continue;
                _game.Drag(At(units[i]), At(units[j]));
                return true;
            }
        }
        return false;
    }

    /// <summary>Opens the tab of the kind with the lowest best level (ties: most room), if it is not open.</summary>
    private bool SwitchToLaggingTab(CorpsInventory board)
    {
        var save = UserData.Instance!;
        CorpsKind? best = null;
        foreach (var kind in CorpsKinds.Rows)
        {
            if (best == null) { best = kind; continue; }
            var (level, bestLevel) = (kind.HighestLevel(save), best.HighestLevel(save));
            if (level < bestLevel || (level == bestLevel && kind.Capacity - kind.Count > best.Capacity - best.Count)) best = kind;
        }
        if (best == null || best.Id == board.tab_corpsinventory_id) return false;
        return _game.Click($"Tab{best.Index}");
    }

    private static Vector3 At(INode unit) => new(unit.position.X, unit.position.Y, 0);
}
