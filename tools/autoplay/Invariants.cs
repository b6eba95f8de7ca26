using MergeLegion.Game.Board;
using MergeLegion.Game.Data;

namespace MergeLegion.Autoplay;

/// <summary>
/// What must hold after every frame of play: counters equal list sizes, save lists equal the
/// board, coins never negative, the stage at least 1. Allocates nothing, so it can run every frame.
/// </summary>
public sealed class Invariants
{
    private readonly int[] _boardLevels = new int[4096];
    private readonly int[] _saveLevels = new int[4096];

    /// <summary>The first broken rule, or null.</summary>
    public string? Check(bool deep)
    {
        // The deep check reads the save as it would be written: its lists are made from the board.
        var save = deep ? SaveGame.Current() : UserData.Instance;
        if (save == null) return "no save record";
        if (save.Coin < 0) return $"coins went negative: {save.Coin}";
        if (save.level_process < 1) return $"stage below 1: {save.level_process}";
        var board = CorpsInventory.Instance;
        if (board == null) return null;
        foreach (var kind in CorpsKinds.Rows)
        {
            var units = board.ListOf(kind.Id)!;
            if (units.Count != kind.Count) return $"{kind.Id}: counter {kind.Count} but {units.Count} units on the board";
            if (!deep) continue;
            var list = kind.SaveList(save);
            var n = 0;
            foreach (var level in list) if (level > 0) n++;
            if (n != units.Count) return $"{kind.Id}: save list holds {n} units, the board {units.Count}";
            if (n > _boardLevels.Length) continue;
            for (var i = 0; i < units.Count; i++) _boardLevels[i] = units[i].level;
            n = 0;
            foreach (var level in list) if (level > 0) _saveLevels[n++] = level;
            Array.Sort(_boardLevels, 0, n);
            Array.Sort(_saveLevels, 0, n);
            for (var i = 0; i < n; i++)
                if (_boardLevels[i] != _saveLevels[i]) return $"{kind.Id}: save levels differ from the board's";
        }
        return null;
    }
}
