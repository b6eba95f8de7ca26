using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// The data layer's share of a run: the save and code records, the configuration in force, the
/// code catalog, the files they are kept in and the values many components share.
/// </summary>
public sealed class RunData
{
    /// <summary>The current run's data.</summary>
    public static RunData Current => GameRun.Current.Part<RunData>();

    /// <summary>The save record; set by <see cref="SaveGame.Load"/> at start-up.</summary>
    public UserData? User;
    /// <summary>The redeem-code record; set by <see cref="SaveGame.LoadCDKey"/> at start-up.</summary>
    public CDKeyData? Codes;
    /// <summary>The global limits in force; the last document read.</summary>
    public GameConfig Config = new();
    /// <summary>The balance documents, read once: at start-up, or by the first manager that needs them.</summary>
    public BalanceTables? Tables;
    /// <summary>The code catalog, read from the assets on first use.</summary>
    public CDKeyCatalog? Catalog;

    internal readonly SaveFiles Files = new();

    /// <summary>Seconds cut from the holy-water refill time.</summary>
    public float TimeWaterReduced;
    /// <summary>Factor on the hero's damage.</summary>
    public float BoostDamage = 1.0f;
    /// <summary>Share the blessings and named goals add to every troop's blow.</summary>
    public float TroopShare;

    /// <summary>Crystals the rebirth just paid, told once the new run's scene is up (0: none).</summary>
    public int RebirthJustPaid;

    /// <summary>
    /// Told after each save point and autosave check: state kept beside the save (in the
    /// preferences) is written then, so both files tell of the same moment.
    /// </summary>
    public event Action? Saved;

    internal void TellSaved() => Saved?.Invoke();

    /// <summary>Each kind's state in this run, indexed by kind id (index 0, None, is unused).</summary>
    public readonly KindState[] Kinds = { new(), new(), new(), new(), new() };

    /// <summary>Brings the save record's level lists up to the board's units.</summary>
    public void WriteBoardInto(UserData user)
    {
        foreach (var row in CorpsKinds.Rows)
            if (Kind(row.Id) is { } state) state.WriteLevelsInto(row.SaveList(user));
    }

    /// <summary>The kind's state, or null for None and unknown ids.</summary>
    public KindState? Kind(TabCorpsInventoryId id) => id > TabCorpsInventoryId.None && (int)id < Kinds.Length ? Kinds[(int)id] : null;
}
