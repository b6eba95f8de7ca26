namespace MergeLegion.Game.Data;

/// <summary>
/// Values many components share during a run: board counts, capacity bonuses, the holy-water
/// time cut. Fronts onto the current run (<see cref="RunData"/>), never saved; the counts are
/// the board's live units; the two sound switches live in the preferences.
/// </summary>
public static class Contains
{
    public static int Inventory_mageArmy_quantity => CorpsKinds.Count(TabCorpsInventoryId.MageArmy);
    public static int Inventory_hunterArmy_quantity => CorpsKinds.Count(TabCorpsInventoryId.HunterArmy);
    public static int Inventory_paladinArmy_quantity => CorpsKinds.Count(TabCorpsInventoryId.PaladinArmy);
    public static int Inventory_priestArmy_quantity => CorpsKinds.Count(TabCorpsInventoryId.PriestArmy);

    /// <summary>Seconds cut from the holy-water refill time.</summary>
    public static float time_water_reduced { get => RunData.Current.TimeWaterReduced; set => RunData.Current.TimeWaterReduced = value; }

    public static int Inventory_mageArmy_quantity_added { get => Added(TabCorpsInventoryId.MageArmy).AddedCapacity; set => Added(TabCorpsInventoryId.MageArmy).AddedCapacity = value; }
    public static int Inventory_hunterArmy_quantity_added { get => Added(TabCorpsInventoryId.HunterArmy).AddedCapacity; set => Added(TabCorpsInventoryId.HunterArmy).AddedCapacity = value; }
    public static int Inventory_paladinArmy_quantity_added { get => Added(TabCorpsInventoryId.PaladinArmy).AddedCapacity; set => Added(TabCorpsInventoryId.PaladinArmy).AddedCapacity = value; }
    public static int Inventory_priestArmy_quantity_added { get => Added(TabCorpsInventoryId.PriestArmy).AddedCapacity; set => Added(TabCorpsInventoryId.PriestArmy).AddedCapacity = value; }

    /// <summary>Factor on the hero's damage.</summary>
    public static float value_boost_dmg { get => RunData.Current.BoostDamage; set => RunData.Current.BoostDamage = value; }

    /// <summary>On only when the stored value is exactly 1 (missing counts as 1).</summary>
    public static bool IsSoundOn { get => Foundation.SoundSwitches.IsSoundOn; set => Foundation.SoundSwitches.IsSoundOn = value; }

    public static bool IsMusicOn { get => Foundation.SoundSwitches.IsMusicOn; set => Foundation.SoundSwitches.IsMusicOn = value; }

    private static KindState Added(TabCorpsInventoryId id) => RunData.Current.Kinds[(int)id];
}
