namespace MergeLegion.Game.Data;

/// <summary>
/// A corps kind's state in one run. The board's live units are the truth of what the kind holds:
/// the count and the save's level list are read from them.
/// </summary>
public sealed class KindState
{
    private static readonly IReadOnlyList<IBoardUnit> NoUnits = Array.Empty<IBoardUnit>();

    /// <summary>The kind's live units on the board; empty until a board holds them.</summary>
    public IReadOnlyList<IBoardUnit> Units { get; private set; } = NoUnits;

    /// <summary>Whether a board holds the kind's units (until then the save's list is the truth).</summary>
    public bool OnBoard { get; private set; }

    /// <summary>Saved levels the board did not place (0 or less, or past its limit): kept in the save as they were.</summary>
    public readonly List<int> Unplaced = new();

    private bool _changed;

    /// <summary>Board places added by the kind's barracks.</summary>
    public int AddedCapacity;

    /// <summary>Units of this kind on the board now.</summary>
    public int Count => Units.Count;

    /// <summary>Hands the kind's units to the board that keeps them.</summary>
    public void Attach(IReadOnlyList<IBoardUnit> units)
    {
        Units = units;
        OnBoard = true;
        _changed = false;
        Unplaced.Clear();
    }

    /// <summary>The board is gone: the save's list is the truth again.</summary>
    public void Detach()
    {
        Units = NoUnits;
        OnBoard = false;
        _changed = false;
        Unplaced.Clear();
    }

    /// <summary>The board added, removed or raised a unit: the save's list is to be made anew.</summary>
    public void MarkChanged() => _changed = true;

    /// <summary>
    /// Makes <paramref name="saveList"/> the levels the kind holds, those left off the board
    /// first, then the units' levels; a list the board has not changed since it was read stays
    /// as the file had it.
    /// </summary>
    public void WriteLevelsInto(List<int> saveList)
    {
        if (!OnBoard || !_changed) return;
        _changed = false;
        saveList.Clear();
        saveList.AddRange(Unplaced);
        for (var i = 0; i < Units.Count; i++) saveList.Add(Units[i].Level);
    }
}
