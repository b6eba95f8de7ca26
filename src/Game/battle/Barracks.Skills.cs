using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

public sealed partial class Barracks
{
    public void InitBarracksSkillValue()
    {
        var user = UserData.Instance;
        if (user == null) return;
        for (var i = 0; i < user.GetSizeHeroSkill(); i++)
        {
            var entry = user.GetSkill(i);
            if (entry == null) break;
            UpdateSkill(entry);
        }
    }

    public void UpdateSkill(PlayerSupportData entry) => UpdateBarracksSkill(entry.id, entry.value);

    public void RefreshBarracksSkillValue(int ability_id) =>
        UpdateBarracksSkill(ability_id, UserData.Instance?.GetSkillValue(ability_id) ?? 0f);

    /// <summary>
    /// Skills 1–8, each only in the barracks of its kind; the old modifier of the same tag goes
    /// first, so applying again replaces.
    /// </summary>
    public void UpdateBarracksSkill(int ability_id, float value)
    {
        var kind = _kind ?? CorpsKinds.Of(corps_id);
        var id = (AbilityEnum.AbilityId)ability_id;
        if (kind == null || (id != kind.FirstBarracksSkill && id != kind.SecondBarracksSkill)) return;
        switch (id)
        {
            case AbilityEnum.AbilityId.IncreaseCritRate: Replace(CRITICAL_CHANGE, value, StatModType.Add, StatType.IncreaseCritRate); break;
            case AbilityEnum.AbilityId.IncreaseCritDamage: Replace(CRITICAL_DAMAGE, value, StatModType.Add, StatType.IncreaseCritDamage); break;
            case AbilityEnum.AbilityId.IncreaseGoSpeed: Replace(GO_SPEED, value, StatModType.Mul, StatType.IncreaseGoSpeed); break;
            case AbilityEnum.AbilityId.IncreaseMoveSpeed: Replace(MOVE_SPEED, value, StatModType.Mul, StatType.IncreaseMoveSpeed); break;
            case AbilityEnum.AbilityId.IncreaseLeechLife: Replace(Hero.LEECH_LIFE, value, StatModType.Add, StatType.IncreaseLeechLife); break;
            case AbilityEnum.AbilityId.IncreaseHp: Replace(Hero.HP, value, StatModType.PercentMult, StatType.IncreaseAddHp); break;
            case AbilityEnum.AbilityId.IncreaseCoinEarn: Replace(Hero.EARN_COIN, value, StatModType.Add, StatType.IncreaseCoinEarn); break;
            case AbilityEnum.AbilityId.IncreaseHolyWaterTime:
                Replace(Hero.HOLYWATER_TIME, value, StatModType.Add, StatType.IncreaseHolyWaterTime);
                ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshGear, 1);
                break;
        }
    }

    private static void Replace(CharacterStat stat, float value, StatModType type, StatType tag)
    {
        stat.RemoveAllModifiersFromSource(tag);
        stat.AddModifier(new StatModifier(value, type, tag));
    }
}
