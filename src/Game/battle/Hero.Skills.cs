using MergeLegion.Game.Data;

namespace MergeLegion.Game.Battle;

public sealed partial class Hero
{
    private static int HeroLevel => UserData.Instance?.hero_level ?? 1;

    /// <summary>1000 hit points per level above the first.</summary>
    public float GetHpGrowUp() => HpGrowth(HeroLevel);

    /// <summary>Damage added over levels 2…L: +4 a level up to 9, +8 from 10 to 19, +12 from 20 to 29, and so on.</summary>
    public float GetHeroDmg() => DamageGrowth(HeroLevel);

    /// <summary>0.01 speed per five levels, summed in single precision.</summary>
    public float GetSpdGrowUp() => SpeedGrowth(HeroLevel);

    internal static float HpGrowth(int level) => level <= 1 ? 0f : 1000f * (level - 1L);

    // Σ over i = 2…L of ((i ÷ 10) × 4 + 4), in closed form: a tampered level of a billion must not loop.
    internal static float DamageGrowth(int level)
    {
        if (level < 2) return 0f;
        long q = level / 10, r = level % 10;
        var tens = 10 * (q * (q - 1) / 2) + q * (r + 1); // Σ i ÷ 10 for i = 0…L
        return (float)(4.0 * (level - 1L) + 4.0 * tens);
    }

    internal static float SpeedGrowth(int level)
    {
        if (level < 5) return 0f;
        var value = 0f;
        for (var i = level / 5; i > 0; i--)
        {
            var next = value + 0.01f;
            // Once the step no longer changes the sum, further steps never will.
            if (next == value) break;
            value = next;
        }
        return value;
    }

    /// <summary>Clears the stats that InitData rebuilds; the barracks' stats keep their modifiers.</summary>
    public void RemoveAllModifyData()
    {
        HP.Clear();
        DAMAGE.Clear();
        SPD.Clear();
        CRIT_RATE.Clear();
        CRIT_DAMAGE.Clear();
    }

    public void InitHeroSkillValue()
    {
        var user = UserData.Instance;
        if (user == null) return;
        for (var i = 0; i < user.GetSizeHeroSkill(); i++)
        {
            var entry = user.GetSkill(i);
            if (entry == null) break;
            UpdateHeroSkill(entry);
        }
    }

    public void UpdateHeroSkill(PlayerSupportData data) => UpdateHeroSkill(data.id, data.value, data.sec_value);

    public void RefreshHeroSkillValue(int ability_id)
    {
        var user = UserData.Instance;
        if (user == null) return;
        UpdateHeroSkill(ability_id, user.GetSkillValue(ability_id), user.GetSkillSecValue(ability_id));
    }

    /// <summary>Skills 9 and 10; each first takes its old modifiers off, so applying again never stacks.</summary>
    public void UpdateHeroSkill(int ability_id, float value, float sec_value)
    {
        var record = AppManager.Instance?.GetDataSkill((AbilityEnum.AbilityId)ability_id);
        switch ((AbilityEnum.AbilityId)ability_id)
        {
            case AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp:
                SPD.RemoveAllModifiersFromSource(StatType.IncreaseAttackSpeed);
                SPD.AddModifier(new StatModifier(value, StatModType.PercentMult, StatType.IncreaseAttackSpeed));
                HP.RemoveAllModifiersFromSource(record);
                HP.AddModifier(new StatModifier(sec_value, StatModType.PercentMult, record));
                break;
            case AbilityEnum.AbilityId.IncreaseDodgeAndCritRate:
                DODGE_CHANGE.RemoveAllModifiersFromSource(StatType.IncreaseDodge);
                DODGE_CHANGE.AddModifier(new StatModifier(value, StatModType.Add, StatType.IncreaseDodge));
                CRIT_DAMAGE.RemoveAllModifiersFromSource(record);
                CRIT_DAMAGE.AddModifier(new StatModifier(1.0f, StatModType.Add, record));
                CRIT_RATE.RemoveAllModifiersFromSource(record);
                CRIT_RATE.AddModifier(new StatModifier(sec_value, StatModType.Add, record));
                break;
        }
    }
}
