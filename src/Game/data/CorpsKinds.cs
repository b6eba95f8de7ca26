/*
 * Maps each corps kind to its row, so that code holding only a kind id or a barracks gear reaches
 * that kind's settings, save fields and run state without a switch of its own. The rows hold
 * delegates rather than values: limits come from the configuration in force, and counts and added
 * capacity from the current run, at each call. The id-based shortcuts go through Of and turn a
 * missing row into 0 or None. A run must therefore exist before limits or counts are asked for,
 * and the user record must be loaded before HighestLevel is asked about a known kind.
 */
using System.Collections.Immutable;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>The table of corps kinds, one row each in kind order; None and unknown ids answer null or nothing.</summary>
public static class CorpsKinds
{
    /// <summary>
    /// Written out separately from Rows, so a new kind has to be entered in both, at the same
    /// position.
    /// </summary>
    public static readonly TabCorpsInventoryId[] All =
        { TabCorpsInventoryId.MageArmy, TabCorpsInventoryId.HunterArmy, TabCorpsInventoryId.PaladinArmy, TabCorpsInventoryId.PriestArmy };

    /// <summary>Rows in kind order (mage, hunter, paladin, priest). An immutable array: a foreach over it allocates nothing, where one over an interface boxes an enumerator in the save and skill paths.</summary>
    public static readonly ImmutableArray<CorpsKind> Rows = ImmutableArray.Create(new[]
    {
        new CorpsKind
        {
            // A row's place must equal its id minus one, because Of finds it by index and does not
            // compare Id. The text and limit lambdas run at each read, so building the table
            // touches neither the configuration nor the texts. The two nameof keys follow the save
            // fields: renaming a field renames the key reported for it.
            Id = TabCorpsInventoryId.MageArmy, PoolId = PoolEnums.PoolGlobalId.MageArmy,
            PicturePrefix = "mage_", StripIconName = "barracks_2", FullMessageText = static () => AppLanguages.Text_Not_Space_MageArmy,
            BarracksGear = GearEnum.GearId.IncreaseSlotMageArmy, BarracksTextOf = static () => AppLanguages.Text_gear_increase_slot_mage_item,
            FirstBarracksSkill = AbilityEnum.AbilityId.IncreaseCritRate, SecondBarracksSkill = AbilityEnum.AbilityId.IncreaseCritDamage,
            TroopDamageBase = 100, TroopEffect = CorpsTroopEffect.CriticalHit,
            SaveListOf = static u => u.mageArmy,
            BaseCapacityOf = static c => c.max_mageArmy_in_inventory,
            MaxLevelOf = static c => c.max_mageArmy_level,
            RecordOf = static (a, l) => a.GetDataMageArmy(l),
            ReadHighestLevel = static u => u.mage_corps_level,
            WriteHighestLevel = static (u, l) => u.mage_corps_level = l,
            HighestLevelKey = nameof(UserData.mage_corps_level),
            SaveListKey = nameof(UserData.mageArmy),
        },
        new CorpsKind
        {
            Id = TabCorpsInventoryId.HunterArmy, PoolId = PoolEnums.PoolGlobalId.HunterArmy,
            PicturePrefix = "hunter_", StripIconName = "barracks_3", FullMessageText = static () => AppLanguages.Text_Not_Space_HunterArmy,
            BarracksGear = GearEnum.GearId.IncreaseSlotHunterArmy, BarracksTextOf = static () => AppLanguages.Text_gear_increase_slot_hunter_item,
            FirstBarracksSkill = AbilityEnum.AbilityId.IncreaseMoveSpeed, SecondBarracksSkill = AbilityEnum.AbilityId.IncreaseGoSpeed,
            TroopDamageBase = 90, TroopEffect = CorpsTroopEffect.None,
            SaveListOf = static u => u.hunterArmy,
            BaseCapacityOf = static c => c.max_hunterArmy_in_inventory,
            MaxLevelOf = static c => c.max_hunterArmy_level,
            RecordOf = static (a, l) => a.GetDataHunterArmy(l),
            ReadHighestLevel = static u => u.hunter_corps_level,
            WriteHighestLevel = static (u, l) => u.hunter_corps_level = l,
            HighestLevelKey = nameof(UserData.hunter_corps_level),
            SaveListKey = nameof(UserData.hunterArmy),
        },
        new CorpsKind
        {
            Id = TabCorpsInventoryId.PaladinArmy, PoolId = PoolEnums.PoolGlobalId.PaladinArmy,
            PicturePrefix = "paladin_", StripIconName = "barracks_4", FullMessageText = static () => AppLanguages.Text_Not_Space_PaladinArmy,
            BarracksGear = GearEnum.GearId.IncreaseSlotPaladinArmy, BarracksTextOf = static () => AppLanguages.Text_gear_increase_slot_paladin_item,
            FirstBarracksSkill = AbilityEnum.AbilityId.IncreaseHp, SecondBarracksSkill = AbilityEnum.AbilityId.IncreaseLeechLife,
            TroopDamageBase = 50, TroopEffect = CorpsTroopEffect.HealHero,
            SaveListOf = static u => u.paladinArmy,
            BaseCapacityOf = static c => c.max_paladinArmy_in_inventory,
            MaxLevelOf = static c => c.max_paladinArmy_level,
            RecordOf = static (a, l) => a.GetDataPaladinArmy(l),
            ReadHighestLevel = static u => u.paladin_corps_level,
            WriteHighestLevel = static (u, l) => u.paladin_corps_level = l,
            HighestLevelKey = nameof(UserData.paladin_corps_level),
            SaveListKey = nameof(UserData.paladinArmy),
        },
        new CorpsKind
        {
            Id = TabCorpsInventoryId.PriestArmy, PoolId = PoolEnums.PoolGlobalId.PriestArmy,
            PicturePrefix = "priest_", StripIconName = "barracks_5", FullMessageText = static () => AppLanguages.Text_Not_Space_PriestArmy,
            BarracksGear = GearEnum.GearId.IncreaseSlotPriestArmy, BarracksTextOf = static () => AppLanguages.Text_gear_increase_slot_priest_item,
            FirstBarracksSkill = AbilityEnum.AbilityId.IncreaseCoinEarn, SecondBarracksSkill = AbilityEnum.AbilityId.IncreaseHolyWaterTime,
            TroopDamageBase = 60, TroopEffect = CorpsTroopEffect.None,
            SaveListOf = static u => u.priestArmy,
            BaseCapacityOf = static c => c.max_priestArmy_in_inventory,
            MaxLevelOf = static c => c.max_priestArmy_level,
            RecordOf = static (a, l) => a.GetDataPriestArmy(l),
            ReadHighestLevel = static u => u.priest_corps_level,
            WriteHighestLevel = static (u, l) => u.priest_corps_level = l,
            HighestLevelKey = nameof(UserData.priest_corps_level),
            SaveListKey = nameof(UserData.priestArmy),
        },
    });

    /// <summary>The row of a kind; null for None and unknown ids.</summary>
    public static CorpsKind? Of(TabCorpsInventoryId id)
    {
        // Ids start at 1 and the array at 0: hunter, id 2, lands on index 1, while id 0 gives -1
        // and fails the lower bound below.
        var i = (int)id - 1;
        // Both bounds are needed because an enum variable can hold any number, for instance one
        // cast from an int; id 5 gives index 4, which is not below the length of 4.
        return i >= 0 && i < Rows.Length ? Rows[i] : null;
    }

    /// <summary>The row whose barracks is that gear; null for gear 1 and unknown ids.</summary>
    public static CorpsKind? OfGear(GearEnum.GearId gear)
    {
        // Compares the gear stored in each row instead of computing an index, so gear numbers may
        // change without touching this loop. Gear 3 passes over the mage row, which holds gear 2,
        // and returns the hunter row.
        foreach (var row in Rows)
            if (row.BarracksGear == gear) return row;
        // Helper.GetDescriptionBarracks relies on this null to fall through to its empty text.
        return null;
    }

    /// <summary>One of four per-kind values held by a component, chosen by kind; default for None.</summary>
    public static T? Pick<T>(TabCorpsInventoryId id, T mage, T hunter, T paladin, T priest) => id switch
    {
        TabCorpsInventoryId.MageArmy => mage,
        TabCorpsInventoryId.HunterArmy => hunter,
        TabCorpsInventoryId.PaladinArmy => paladin,
        TabCorpsInventoryId.PriestArmy => priest,
        _ => default,
    };

    /// <summary>
    /// The 0 stands for "no such kind", so a level check against it admits no positive level.
    /// </summary>
    public static int MaxLevel(TabCorpsInventoryId id) => Of(id)?.MaxLevel ?? 0;
    public static int BaseCapacity(TabCorpsInventoryId id) => Of(id)?.BaseCapacity ?? 0;
    public static int AddedCapacity(TabCorpsInventoryId id) => Of(id)?.AddedCapacity ?? 0;
    /// <summary>
    /// The row does the sum: a base of 5 with 3 added gives 8.
    /// </summary>
    public static int Capacity(TabCorpsInventoryId id) => Of(id)?.Capacity ?? 0;
    public static int Count(TabCorpsInventoryId id) => Of(id)?.Count ?? 0;

    /// <summary>
    /// An id without a row compares 0 with 0 and so counts as full, which keeps callers from
    /// placing a unit of no kind. For a real kind, 4 units of 5 leave room and 5 do not; the
    /// comparison also holds when the count exceeds the capacity.
    /// </summary>
    public static bool IsFull(TabCorpsInventoryId id) => Count(id) >= Capacity(id);

    /// <summary>
    /// Callers must be ready for the None pool, the answer for an id without a row.
    /// </summary>
    public static PoolEnums.PoolGlobalId PoolId(TabCorpsInventoryId id) => Of(id)?.PoolId ?? PoolEnums.PoolGlobalId.None;

    /// <summary>Highest level ever reached of a kind (save record).</summary>
    public static int HighestLevel(TabCorpsInventoryId id) => Of(id)?.HighestLevel(UserData.Instance!) ?? 0;
}
