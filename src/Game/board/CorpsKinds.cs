/*
 * Maps a board kind to its limits, counts, pool and save record, so that callers such as
 * CorpsInventory and INode need no switch of their own. Limits come from GameConfig, counts and
 * added capacity from Contains, and the highest level from UserData; this code stores only the
 * list of kinds. Capacity and IsFull build on the other lookups. A new kind needs an arm in each
 * switch, or it silently gets the default.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>The per-kind bindings of the board, chosen by a switch on the kind; None answers nothing.</summary>
public static class CorpsKinds
{
    /// <summary>
    /// None is left out, so loops such as CorpsInventory.InitCorps meet only kinds that have a list
    /// and a tab. A kind missing here would not be rebuilt from the save.
    /// </summary>
    public static readonly TabCorpsInventoryId[] All =
        { TabCorpsInventoryId.MageArmy, TabCorpsInventoryId.HunterArmy, TabCorpsInventoryId.PaladinArmy, TabCorpsInventoryId.PriestArmy };

    /// <summary>
    /// INode.ShowLevel falls back to this level's picture: with a maximum of 30, a level 35 unit
    /// without a picture shows picture 30. The 0 for None turns that fallback off.
    /// </summary>
    public static int MaxLevel(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => GameConfig.Instance.max_mageArmy_level,
        TabCorpsInventoryId.HunterArmy => GameConfig.Instance.max_hunterArmy_level,
        TabCorpsInventoryId.PaladinArmy => GameConfig.Instance.max_paladinArmy_level,
        TabCorpsInventoryId.PriestArmy => GameConfig.Instance.max_priestArmy_level,
        _ => 0,
    };

    public static int BaseCapacity(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => GameConfig.Instance.max_mageArmy_in_inventory,
        TabCorpsInventoryId.HunterArmy => GameConfig.Instance.max_hunterArmy_in_inventory,
        TabCorpsInventoryId.PaladinArmy => GameConfig.Instance.max_paladinArmy_in_inventory,
        TabCorpsInventoryId.PriestArmy => GameConfig.Instance.max_priestArmy_in_inventory,
        _ => 0,
    };

    /// <summary>
    /// Comes on top of BaseCapacity: 20 base and 5 added make a Capacity of 25.
    /// </summary>
    public static int AddedCapacity(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => Contains.Inventory_mageArmy_quantity_added,
        TabCorpsInventoryId.HunterArmy => Contains.Inventory_hunterArmy_quantity_added,
        TabCorpsInventoryId.PaladinArmy => Contains.Inventory_paladinArmy_quantity_added,
        TabCorpsInventoryId.PriestArmy => Contains.Inventory_priestArmy_quantity_added,
        _ => 0,
    };

    /// <summary>Base plus added capacity, saturating (a tampered gear value must not wrap to a negative capacity).</summary>
    public static int Capacity(TabCorpsInventoryId id) => (int)Math.Clamp((long)BaseCapacity(id) + AddedCapacity(id), int.MinValue, int.MaxValue);

    public static int Count(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => Contains.Inventory_mageArmy_quantity,
        TabCorpsInventoryId.HunterArmy => Contains.Inventory_hunterArmy_quantity,
        TabCorpsInventoryId.PaladinArmy => Contains.Inventory_paladinArmy_quantity,
        TabCorpsInventoryId.PriestArmy => Contains.Inventory_priestArmy_quantity,
        _ => 0,
    };

    /// <summary>
    /// A negative delta lowers the count. Nothing is clamped here, and None changes nothing.
    /// </summary>
    public static void AddToCount(TabCorpsInventoryId id, int delta)
    {
        switch (id)
        {
            case TabCorpsInventoryId.MageArmy: Contains.Inventory_mageArmy_quantity += delta; break;
            case TabCorpsInventoryId.HunterArmy: Contains.Inventory_hunterArmy_quantity += delta; break;
            case TabCorpsInventoryId.PaladinArmy: Contains.Inventory_paladinArmy_quantity += delta; break;
            case TabCorpsInventoryId.PriestArmy: Contains.Inventory_priestArmy_quantity += delta; break;
        }
    }

    /// <summary>
    /// Leaves the added capacities alone, so Capacity gives the same result before and after.
    /// </summary>
    public static void ResetCounts()
    {
        Contains.Inventory_mageArmy_quantity = 0;
        Contains.Inventory_hunterArmy_quantity = 0;
        Contains.Inventory_paladinArmy_quantity = 0;
        Contains.Inventory_priestArmy_quantity = 0;
    }

    /// <summary>
    /// Uses &gt;= because a count can exceed the capacity: InitCorps places saved units without
    /// asking here. None counts as full, since 0 &gt;= 0.
    /// </summary>
    public static bool IsFull(TabCorpsInventoryId id) => Count(id) >= Capacity(id);

    /// <summary>
    /// Units must be taken from and returned to the same pool, or one kind would later be handed
    /// out as another.
    /// </summary>
    public static PoolEnums.PoolGlobalId PoolId(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => PoolEnums.PoolGlobalId.MageArmy,
        TabCorpsInventoryId.HunterArmy => PoolEnums.PoolGlobalId.HunterArmy,
        TabCorpsInventoryId.PaladinArmy => PoolEnums.PoolGlobalId.PaladinArmy,
        TabCorpsInventoryId.PriestArmy => PoolEnums.PoolGlobalId.PriestArmy,
        _ => PoolEnums.PoolGlobalId.None,
    };

    /// <summary>Highest level ever reached of a kind (save record).</summary>
    public static int HighestLevel(TabCorpsInventoryId id) => id switch
    {
        TabCorpsInventoryId.MageArmy => UserData.Instance!.mage_corps_level,
        TabCorpsInventoryId.HunterArmy => UserData.Instance!.hunter_corps_level,
        TabCorpsInventoryId.PaladinArmy => UserData.Instance!.paladin_corps_level,
        TabCorpsInventoryId.PriestArmy => UserData.Instance!.priest_corps_level,
        _ => 0,
    };
}
