using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// One row of <see cref="CorpsKinds"/>: everything that differs between the four kinds. Its
/// state in a run is the run's <see cref="KindState"/> of the kind; the accessors below map the
/// kind onto its own keys of the stored forms (<see cref="UserData"/>, <see cref="GameConfig"/>
/// and the level tables), so files keep their keys.
/// </summary>
public sealed class CorpsKind
{
    public required TabCorpsInventoryId Id { get; init; }
    public required PoolEnums.PoolGlobalId PoolId { get; init; }
    /// <summary>Unit pictures are named this plus the level in two or more digits ("mage_07").</summary>
    public required string PicturePrefix { get; init; }
    /// <summary>The barracks picture the middle strip shows beside the kind's best unit.</summary>
    public required string StripIconName { get; init; }
    /// <summary>Shown when the kind's board tab is full.</summary>
    public required Func<string> FullMessageText { get; init; }
    public string FullMessage => FullMessageText();
    public required GearEnum.GearId BarracksGear { get; init; }
    /// <summary>The barracks dialog's line for this kind's capacity; "{0}" is the capacity in force.</summary>
    public required Func<string> BarracksTextOf { get; init; }
    public string BarracksText => BarracksTextOf();
    /// <summary>The barracks skill that opens first (at barracks level 25), then the second (at 50).</summary>
    public required AbilityEnum.AbilityId FirstBarracksSkill { get; init; }
    public required AbilityEnum.AbilityId SecondBarracksSkill { get; init; }
    /// <summary>Base of one troop's damage before the unit and barracks bonuses.</summary>
    public required int TroopDamageBase { get; init; }
    public required CorpsTroopEffect TroopEffect { get; init; }

    internal Func<UserData, List<int>> SaveListOf { get; init; } = null!;
    internal Func<GameConfig, int> BaseCapacityOf { get; init; } = null!;
    internal Func<GameConfig, int> MaxLevelOf { get; init; } = null!;
    internal Func<AppManager, int, CorpsLevelRecord?> RecordOf { get; init; } = null!;
    internal Func<UserData, int> ReadHighestLevel { get; init; } = null!;
    internal Action<UserData, int> WriteHighestLevel { get; init; } = null!;
    /// <summary>The save's key of the highest level, as the player is told of a value pulled into range.</summary>
    internal string HighestLevelKey { get; init; } = null!;
    /// <summary>The save's key of the kind's units (mageArmy), for naming what was changed.</summary>
    internal string SaveListKey { get; init; } = null!;

    /// <summary>Index in per-kind arrays: 1..4, the kind id itself.</summary>
    public int Index => (int)Id;

    /// <summary>The kind's state in the current run.</summary>
    public KindState State => RunData.Current.Kinds[Index];

    /// <summary>Units of this kind on the board now.</summary>
    public int Count => State.Count;

    /// <summary>Board places added by the kind's barracks.</summary>
    public int AddedCapacity { get => State.AddedCapacity; set => State.AddedCapacity = value; }

    public int BaseCapacity => BaseCapacityOf(GameConfig.Instance);

    /// <summary>Base plus added capacity, saturating (a tampered gear value must not wrap to a negative capacity).</summary>
    public int Capacity => (int)Math.Clamp((long)BaseCapacity + AddedCapacity, int.MinValue, int.MaxValue);

    public bool IsFull => Count >= Capacity;

    public int MaxLevel => MaxLevelOf(GameConfig.Instance);

    /// <summary>The level list of this kind in the save.</summary>
    public List<int> SaveList(UserData user) => SaveListOf(user);

    /// <summary>Highest level ever reached of this kind (save record).</summary>
    public int HighestLevel(UserData user) => ReadHighestLevel(user);

    public void SetHighestLevel(UserData user, int level) => WriteHighestLevel(user, level);

    /// <summary>The kind's record of that level, or null when the data has none.</summary>
    public CorpsLevelRecord? Record(AppManager app, int level) => RecordOf(app, level);
}
