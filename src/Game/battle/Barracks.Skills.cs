/*
 * Turns saved skill values into stat modifiers on this barracks or on the hero's static stats.
 * InitBarracksSkillValue walks the saved skills, RefreshBarracksSkillValue reads a single one
 * again, and both end in UpdateBarracksSkill. That method ignores an ability that is not one of
 * the kind's two, so callers may offer any id.
 */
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
        // _kind is filled in Awake; looking it up by corps_id serves a call that comes earlier.
        var kind = _kind ?? CorpsKinds.Of(corps_id);
        var id = (AbilityEnum.AbilityId)ability_id;
        if (kind == null || (id != kind.FirstBarracksSkill && id != kind.SecondBarracksSkill)) return;
        if (BarracksSkillEffects.Of(id) is not { } effect) return;
        Replace(effect.Stat(this), value, effect.Type, effect.Tag);
        // Posted after Replace, so a listener that reads the stat gets the new value.
        if (effect.RefreshesHolyWater) ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshGear, 1);
    }

    private static void Replace(CharacterStat stat, float value, StatModType type, StatType tag)
    {
        stat.RemoveAllModifiersFromSource(tag);
        stat.AddModifier(new StatModifier(value, type, tag));
    }
}
