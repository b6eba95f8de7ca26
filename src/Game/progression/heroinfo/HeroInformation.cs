using System.Globalization;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Skills;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.HeroInfo;

/// <summary>
/// The hero dialog: the hero's level and the numbers the battle fights with, and the hero's two
/// skill rows, which open at hero levels 25 and 50.
/// </summary>
public sealed class HeroInformation : AnimatedDialog
{
    /// <summary>The hero's skills, looked up by ability id.</summary>
    public static readonly int[] HeroSkills = { (int)AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, (int)AbilityEnum.AbilityId.IncreaseDodgeAndCritRate };

    public Text heroLv = null!, txt_hp = null!, txt_dmg = null!;
    /// <summary>Attack speed, critical chance and dodge chance (our additions: the rest of the battle's numbers).</summary>
    public Text txt_spd = null!, txt_crit = null!, txt_dodge = null!;
    public ScrollView transform_content_skill = null!;
    public bool is_available;
    public Holy? ringHoly, medalHoly;
    public readonly Dictionary<int, Skill> skillRows = new();
    /// <summary>The skill rows made so far, by ability id.</summary>
    public readonly Dictionary<int, SkillProperty> skillViews = new();

    private Action<object?>? _refresh;

    public override void Enable()
    {
        base.Enable();
        is_available = true;
        _refresh ??= RefreshData;
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshHeroinfo, _refresh);
        RefreshData(null);
        RefreshRolyStateUI();
    }

    public override void Disable()
    {
        base.Disable();
        if (_refresh != null) ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshHeroinfo, _refresh);
    }

    public void RefreshData(object? _)
    {
        var user = UserData.Instance;
        if (user == null) return;
        heroLv.Value = "LV. " + user.hero_level.ToString(CultureInfo.InvariantCulture);
        txt_hp.Value = NumberUtils.GetNumberDisplayMode(Battle.Hero.MaxHp);
        txt_dmg.Value = NumberUtils.GetNumberDisplayMode(Battle.Hero.DAMAGE.Value);
        txt_spd.Value = Battle.Hero.AttackSpeed.ToString("0.00", CultureInfo.InvariantCulture);
        txt_crit.Value = Percent(Battle.Hero.CRIT_RATE.Value);
        txt_dodge.Value = Percent(Battle.Hero.DODGE_CHANGE.Value);
    }

    private static string Percent(float share) => (share * 100f).ToString("0.#", CultureInfo.InvariantCulture) + "%";

    /// <summary>Makes the hero's skill rows still missing and checks every row's unlock against the hero level now.</summary>
    public void RefreshRolyStateUI()
    {
        var app = AppManager.Instance;
        if (app == null) return;
        foreach (var id in HeroSkills)
        {
            var skill = app.GetDataSkill((AbilityEnum.AbilityId)id);
            if (skill == null) continue;
            if (skillRows.TryAdd(id, skill)) InitSkillBoard(skill);
            else IsUnlockSkill(skill);
        }
        transform_content_skill.ResetToTop();
    }

    public void InitSkillBoard(Skill skill)
    {
        if (SkillProperty.Place(skill, transform_content_skill, this, IsUnlockSkill) is { } view) skillViews[skill.ability_id] = view;
    }

    public void IsUnlockSkill(Skill skill)
    {
        if (skill.ability_id is 9 or 10) SkillUnlocks.IsUnlockSkill(skill, UserData.Instance?.hero_level ?? 0);
    }

    /// <summary>Raises the hero a level at no price. No control is bound to it: the hero grows with the barracks.</summary>
    public void InteractBuy()
    {
        if (is_available) AppManager.MinusCurrency(Currency.CurrencyId.Coins, 0, OnBuyCompleted);
    }

    public void OnBuyCompleted()
    {
        var user = UserData.Instance!;
        if (user.hero_level < int.MaxValue) user.hero_level += 1;
        GameManager.Instance?.hero?.InitData(AppManager.Instance!.GetHeroStats(user.last_id_char_played));
        RefreshData(null);
    }

    public void InteractClose() => DialogExtension.DisableDialog(DialogEnum.DialogId.HeroInfor);
}
