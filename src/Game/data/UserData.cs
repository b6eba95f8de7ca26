using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Data;

/// <summary>
/// All of the player's progress, saved as JSON of its public fields in declaration order
/// (<see cref="SaveGame"/>). The initialisers are a new player's values; keys an older file
/// lacks keep them.
/// </summary>
public sealed class UserData
{
    /// <summary>The one live record; set by <see cref="SaveGame.Load"/> at start-up.</summary>
    public static UserData? Instance { get => RunData.Current.User; set => RunData.Current.User = value; }

    public int Coin;
    public int last_id_char_played = 1;
    public int baseCoinRewardNum = 5000;
    public int highCoinRewardNum = 50000;
    public int adRewardRemainNum = 50;
    public int adConNum;
    public List<int> mageArmy = new();
    public List<int> hunterArmy = new();
    public List<int> paladinArmy = new();
    public List<int> priestArmy = new();
    public int mage_corps_level = 1;
    public int hunter_corps_level = 1;
    public int paladin_corps_level = 1;
    public int priest_corps_level = 1;
    public int hero_level = 1;
    public int level_process = 1;
    public List<PlayerSupportData> player_skill_data = new();
    public List<PlayerSupportData> player_gear_data = new();
    /// <summary>
    /// The highest map milestone whose reward was paid. A key added after the first releases:
    /// −1 (a save without it) means not known yet, and the milestones behind the saved stage
    /// then count as paid, so an old save is not paid for them all at once.
    /// </summary>
    public int milestone_paid = -1;
    /// <summary>Coins earned beyond what the purse could take, paid in as room appears (see <see cref="CoinReserve"/>). A key added later.</summary>
    public long coin_pending;
    /// <summary>
    /// The moment of leaving the last welcome back paid up to, as <see cref="DateTime.ToBinary"/> (0: none).
    /// Kept in the same file as the coins it paid, so a moment of leaving the preferences could
    /// not store is not counted and paid again. A key added later.
    /// </summary>
    public long away_paid_until;
    /// <summary>Holy crystals (the design's <see cref="Currency.CurrencyId.Gems"/>): paid by a rebirth, spent on blessings. A key added later.</summary>
    public int gems;
    /// <summary>Rebirths taken so far. A key added later.</summary>
    public int resets;
    /// <summary>The best stage of the current run, what a rebirth pays for (0: not known yet, read as the stage). A key added later.</summary>
    public int run_best_stage;
    /// <summary>Seconds played since the last rebirth (or the start). A key added later.</summary>
    public double run_seconds;
    /// <summary>Levels of the blessings bought with crystals, one entry per blessing (id, level). A key added later.</summary>
    public List<PlayerSupportData> blessing_data = new();
    /// <summary>Ids of the named goals reached, kept through every rebirth. A key added later.</summary>
    public List<int> goals_reached = new();
    /// <summary>The highest hero level of all runs. A key added later.</summary>
    public int best_hero_level;
    /// <summary>Calendar days (trusted time) on which the game was played, and the last of them as yyyyMMdd. Keys added later.</summary>
    public int days_played;
    public int last_play_day;

    /// <summary>Keys added after the first releases: a save from before them lacks them and is whole.</summary>
    public static readonly IReadOnlyCollection<string> KeysAddedLater = new[]
    {
        nameof(milestone_paid), nameof(coin_pending), nameof(away_paid_until),
        nameof(gems), nameof(resets), nameof(run_best_stage), nameof(run_seconds), nameof(blessing_data), nameof(goals_reached), nameof(best_hero_level),
        nameof(days_played), nameof(last_play_day),
    };

    /// <summary>
    /// Adds coins without wrapping: a gain stops at int.MaxValue, a loss never takes the balance
    /// below 0 (a balance that already is negative is not lowered further).
    /// </summary>
    public void AddCoin(int amount)
    {
        long sum = (long)Coin + amount;
        Coin = amount >= 0
            ? (int)Math.Min(sum, int.MaxValue)
            : (int)Math.Max(sum, Math.Min(0L, Coin));
    }

    public List<int>? GetCorpsArrayLevel(TabCorpsInventoryId _id) => CorpsKinds.Of(_id)?.SaveList(this);

    public void SetCorps(int level, TabCorpsInventoryId id) => GetCorpsArrayLevel(id)?.Add(level);

    public void UpdateCorps(int old_level, int new_level, TabCorpsInventoryId id)
    {
        var list = GetCorpsArrayLevel(id);
        if (list == null) return;
        var index = list.IndexOf(old_level);
        if (index >= 0) list[index] = new_level;
    }

    public void RemoveCorps(int level, TabCorpsInventoryId id) => GetCorpsArrayLevel(id)?.Remove(level);

    public int GetLevelGear(int gear_id) => Find(player_gear_data, gear_id)?.level ?? 0;

    public float GetValueGear(int gear_id) => Find(player_gear_data, gear_id)?.value ?? 0f;

    public void SetGear(int gear_id, int level, float value)
    {
        var entry = Find(player_gear_data, gear_id);
        if (entry == null)
        {
            player_gear_data.Add(new PlayerSupportData { id = gear_id, level = level, value = value });
            return;
        }
        entry.level = level;
        entry.value = value;
    }

    /// <summary>
    /// The lowest level among the four barracks (gears 2–5); 0 until each has been bought once.
    /// The holy-water gear is no barracks and does not count.
    /// </summary>
    public int GetMinBarracksLevel()
    {
        var min = int.MaxValue;
        for (var gear = (int)GearEnum.GearId.IncreaseSlotMageArmy; gear <= (int)GearEnum.GearId.IncreaseSlotPriestArmy; gear++)
        {
            if (Find(player_gear_data, gear) is not { } entry) return 0;
            min = Math.Min(min, entry.level);
        }
        return min;
    }

    public int GetBlessingLevel(int blessing_id) => Find(blessing_data, blessing_id)?.level ?? 0;

    public void SetBlessingLevel(int blessing_id, int level)
    {
        var entry = Find(blessing_data, blessing_id);
        if (entry == null) blessing_data.Add(new PlayerSupportData { id = blessing_id, level = level });
        else entry.level = level;
    }

    /// <summary>Adds crystals without wrapping: a gain stops at int.MaxValue, a loss at 0.</summary>
    public void AddGems(long amount) => gems = (int)Math.Clamp((long)gems + amount, 0L, int.MaxValue);

    /// <summary>The best stage of this run: at least the stage being fought.</summary>
    public int GetRunBestStage() => Math.Max(run_best_stage, level_process);

    public int GetSizeHeroSkill() => player_skill_data.Count;

    public PlayerSupportData? GetSkill(int index) =>
        index >= 0 && index < player_skill_data.Count ? player_skill_data[index] : null;

    public float GetSkillValue(int ability_id) => Find(player_skill_data, ability_id)?.value ?? 0f;

    public float GetSkillSecValue(int ability_id) => Find(player_skill_data, ability_id)?.sec_value ?? 0f;

    public int GetLevelSkill(int ability_id) => Find(player_skill_data, ability_id)?.level ?? 0;

    public int GetSkillLock(int ability_id) => Find(player_skill_data, ability_id)?.skill_lock ?? 0;

    public void SetSkill(int ability_id, int level, float value, float _sec_value, int _skill_lock)
    {
        var entry = Find(player_skill_data, ability_id);
        if (entry == null)
        {
            player_skill_data.Add(new PlayerSupportData
            {
                id = ability_id, level = level, value = value, sec_value = _sec_value, skill_lock = _skill_lock,
            });
            return;
        }
        entry.level = level;
        entry.value = value;
        entry.sec_value = _sec_value;
        entry.skill_lock = _skill_lock;
    }

    /// <summary>
    /// Makes a parsed file safe to use: a file may say null where a list belongs, or hold null
    /// entries. Numbers are kept as they are, however odd.
    /// </summary>
    internal void RepairAfterLoad()
    {
        mageArmy ??= new();
        hunterArmy ??= new();
        paladinArmy ??= new();
        priestArmy ??= new();
        player_skill_data ??= new();
        player_gear_data ??= new();
        blessing_data ??= new();
        goals_reached ??= new();
        player_skill_data.RemoveAll(entry => entry == null);
        player_gear_data.RemoveAll(entry => entry == null);
        blessing_data.RemoveAll(entry => entry == null);
    }

    /// <summary>
    /// Pulls values no play can reach back into range: the balance, counts and levels to a new
    /// player's floor (a negative reward to a new player's), the stage to at least 1, each barracks
    /// level to its table (0 to the table's length, or on without end where the ladder goes on). The paths of the values changed are added.
    /// </summary>
    internal void PullIntoRange(IReadOnlyList<BarracksLevelUp> barracks, List<string> changed)
    {
        // Play never takes these below a new player's floor; a hand-edited save can, and would show
        // a negative balance, level or reward everywhere.
        AtLeast(ref Coin, 0, nameof(Coin), changed);
        AtLeast(ref hero_level, 1, nameof(hero_level), changed);
        foreach (var kind in CorpsKinds.Rows)
        {
            if (kind.HighestLevel(this) >= 1) continue;
            // A kind's best level is at least its best unit on the board.
            var list = kind.SaveList(this);
            kind.SetHighestLevel(this, Math.Max(1, list.Count > 0 ? list.Max() : 1));
            changed.Add(kind.HighestLevelKey);
        }
        AtLeast(ref adRewardRemainNum, 0, nameof(adRewardRemainNum), changed);
        AtLeast(ref adConNum, 0, nameof(adConNum), changed);
        var fresh = new UserData();
        if (baseCoinRewardNum < 0 || highCoinRewardNum < 0)
        {
            (baseCoinRewardNum, highCoinRewardNum) = (fresh.baseCoinRewardNum, fresh.highCoinRewardNum);
            changed.Add(nameof(baseCoinRewardNum));
        }
        if (coin_pending < 0)
        {
            coin_pending = 0;
            changed.Add(nameof(coin_pending));
        }
        AtLeast(ref gems, 0, nameof(gems), changed);
        AtLeast(ref resets, 0, nameof(resets), changed);
        AtLeast(ref run_best_stage, 0, nameof(run_best_stage), changed);
        AtLeast(ref best_hero_level, 0, nameof(best_hero_level), changed);
        AtLeast(ref days_played, 0, nameof(days_played), changed);
        if (!double.IsFinite(run_seconds) || run_seconds < 0)
        {
            run_seconds = 0;
            changed.Add(nameof(run_seconds));
        }
        for (var i = 0; i < blessing_data.Count; i++)
        {
            var entry = blessing_data[i];
            var top = Blessings.Of(entry.id)?.MaxLevel ?? int.MaxValue;
            var level = Math.Clamp(entry.level, 0, top);
            if (level == entry.level) continue;
            entry.level = level;
            changed.Add($"{nameof(blessing_data)}[{i}].level");
        }
        if (level_process < 1)
        {
            level_process = 1;
            changed.Add(nameof(level_process));
        }
        for (var i = 0; i < player_gear_data.Count; i++)
        {
            var entry = player_gear_data[i];
            var table = barracks.FirstOrDefault(b => b.barracks_id == entry.id);
            if (table == null) continue;
            // A ladder that goes on past its last row can be climbed as far as 32 bits reach.
            var level = Math.Clamp(entry.level, 0, BarracksBeyond.Continues(table) ? int.MaxValue : table.barracks_detail.Count);
            if (level == entry.level) continue;
            entry.level = level;
            changed.Add($"{nameof(player_gear_data)}[{i}].level");
        }
    }

    private static void AtLeast(ref int value, int floor, string name, List<string> changed)
    {
        if (value >= floor) return;
        value = floor;
        changed.Add(name);
    }

    private static PlayerSupportData? Find(List<PlayerSupportData> list, int id)
    {
        foreach (var entry in list)
            if (entry.id == id) return entry;
        return null;
    }
}
