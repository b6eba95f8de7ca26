using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.Tweening;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Skills;

/// <summary>
/// One skill row, shared by the barracks and hero dialogs: locked until its owner's level
/// opens it, unlocked once for free, then re-rolled for coins to one of eight grades. A roll pops
/// the name and description and flashes the icon; the battle takes the new grade at once.
/// </summary>
public sealed class SkillProperty : Component
{
    public static readonly Color FlashGold = new(253 / 255f, 218 / 255f, 4 / 255f, 1f);
    public static readonly Color FlashRed = new(1f, 0f, 0f, 1f);
    public const float FlashSeconds = 0.4f;

    public Image img_icon_skill = null!;
    public Text txt_name = null!, txt_description = null!, txt_price = null!;
    public Node? img_coin_skill;
    public Button unlock_btn = null!, refresh_btn = null!;
    /// <summary>The level the locked skill waits for (our addition: tells the player the goal).</summary>
    public Text? txt_requirement;
    public Skill skill = null!;
    public int price;
    public string name_ability = "";
    public int level;
    public float value_ability, value_sec_ability;
    public float inScale = 0.2f, outScale = 0.1f;
    /// <summary>The locked view's picture (scene data).</summary>
    public Sprite? lockSprite;

    /// <summary>The dialog showing this row: its buttons act only while it is open.</summary>
    public DialogBase? dialog;

    private readonly PressGate _gate = new();

    /// <summary>
    /// Takes a row from the skill-row pool into <paramref name="list"/> and fills it with
    /// <paramref name="skill"/>, after the owner's unlock rule has run; none when the pool has no row.
    /// </summary>
    public static SkillProperty? Place(Skill skill, ScrollView list, DialogBase? dialog, Action<Skill> isUnlockSkill)
    {
        var row = PoolGlobalExtension.GetPool(PoolEnums.PoolGlobalId.Skill_property, false);
        if (row == null) return null;
        isUnlockSkill(skill);
        row.SetParent(list.Content, false);
        var view = row.GetComponent<SkillProperty>()!;
        view.dialog = dialog;
        view.Init(skill);
        row.LocalScale = System.Numerics.Vector3.One;
        row.SetActive(true);
        return view;
    }

    public void Init(Skill skill)
    {
        this.skill = skill;
        var user = UserData.Instance;
        var saved = user?.GetLevelSkill(skill.ability_id) ?? 0;
        if (user == null || user.GetSkillLock(skill.ability_id) == 0 || saved == 0)
        {
            UnLockStateUI();
            return;
        }
        // A grade outside the table (a damaged save) reads as the first row: never the best grade.
        level = saved;
        RefreshData();
        RefreshStateUI();
    }

    /// <summary>The locked view: the skill's name, the lock picture, the level it waits for and the unlock button.</summary>
    public void UnLockStateUI()
    {
        txt_name.Value = Helper.GetNameAbility(skill.ability_id);
        txt_description.Value = "";
        txt_price.Value = "";
        img_icon_skill.Sprite = lockSprite;
        img_icon_skill.Color = Color.White;
        if (txt_requirement != null)
            txt_requirement.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Skill_Locked, skill.minlevel_unlock);
        SetShown(unlock_btn.Node, true);
        SetShown(refresh_btn.Node, false);
        if (img_coin_skill != null) SetShown(img_coin_skill, false);
    }

    public void RefreshData()
    {
        var row = AppManager.Instance?.GetDataSkillDetail(skill, level) ?? new Skill.detail();
        name_ability = row.orer_name;
        value_ability = row.value;
        value_sec_ability = row.prob;
        price = row.price;
    }

    public void RefreshStateUI()
    {
        txt_name.Value = Helper.GetNameAbility(skill.ability_id) + " " + GetProductOrderName();
        txt_description.Value = Helper.GetTextDescriptionAbility(skill.ability_id, value_ability, value_sec_ability);
        txt_price.Value = NumberUtils.GetNumberDisplayMode(skill.price);
        img_icon_skill.Sprite = AppManager.Instance?.GetIconSkill(skill.ability_id);
        img_icon_skill.Color = Color.White;
        if (txt_requirement != null) txt_requirement.Value = "";
        var unlocked = (UserData.Instance?.GetSkillLock(skill.ability_id) ?? 0) == 1;
        SetShown(unlock_btn.Node, !unlocked);
        SetShown(refresh_btn.Node, unlocked);
        if (img_coin_skill != null) SetShown(img_coin_skill, true);
    }

    /// <summary>The unlock button is grey until the level it waits for is reached, the re-roll while the coins do not reach its price.</summary>
    protected override void Update()
    {
        if (skill == null) return;
        if (unlock_btn.Node.ActiveSelf) GreyedLook.Set(unlock_btn, GetLevel() < skill.minlevel_unlock);
        if (refresh_btn.Node.ActiveSelf) GreyedLook.Set(refresh_btn, (UserData.Instance?.Coin ?? 0) < skill.price);
    }

    /// <summary>The level this skill depends on: the barracks' shown level or the hero level.</summary>
    public int GetLevel() => SkillUnlocks.OwnerLevel(skill.ability_id);

    /// <summary>The free first roll, once the owner's level is high enough.</summary>
    public void UnLockSkillEvent()
    {
        if (dialog is { is_enabled: false } || !_gate.TryPass()) return;
        if (GetLevel() < skill.minlevel_unlock)
        {
            MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_skill_level_min, skill.minlevel_unlock));
            return;
        }
        SetShown(unlock_btn.Node, false);
        SetShown(refresh_btn.Node, true);
        skill.level_unlock = 1;
        RefreshDataCompleted();
    }

    /// <summary>A re-roll for the skill's price; one per press, none while the last roll's animation runs.</summary>
    public void RefreshDataEvent()
    {
        if (dialog is { is_enabled: false } || !_gate.TryPass()) return;
        AppManager.MinusCurrency(Currency.CurrencyId.Coins, skill.price, RefreshDataCompleted);
    }

    /// <summary>The roll: animate, draw a grade, store it (never locking the skill again), tell the battle, save.</summary>
    public void RefreshDataCompleted()
    {
        _gate.Hold(FlashSeconds);
        SetScale();
        SetAlpha();
        level = RandomLevel() + 1;
        RefreshData();
        var user = UserData.Instance;
        if (user != null)
        {
            var unlock = Math.Max(skill.level_unlock, user.GetSkillLock(skill.ability_id));
            user.SetSkill(skill.ability_id, level, value_ability, value_sec_ability, unlock);
        }
        RefreshStateUI();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshAbility, skill.ability_id);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshHeroinfo);
        SaveGame.Save();
    }

    public int RandomLevel() => randRate(SkillGrades.Weights, SkillGrades.Total);

    /// <summary>Draws r in 1..total from the game's random source and picks its grade index.</summary>
    public int randRate(int[] rate, int total) => SkillGrades.Pick(rate, Runtime.Random.Range(1, total + 1));

    /// <summary>The coloured label of the rolled quality word (the skill document names it in Chinese, whatever the language); nothing for an empty or unknown word.</summary>
    public string GetProductOrderName() => name_ability switch
    {
        ChineseTexts.Text_Brken => AppLanguages.Text_ProductOrder_Broken,
        ChineseTexts.Text_Poor => AppLanguages.Text_ProductOrder_Poor,
        ChineseTexts.Text_Common => AppLanguages.Text_ProductOrder_Common,
        ChineseTexts.Text_Rare => AppLanguages.Text_ProductOrder_Rare,
        ChineseTexts.Text_Uncommon => AppLanguages.Text_ProductOrder_Uncommon,
        ChineseTexts.Text_Epic => AppLanguages.Text_ProductOrder_Epic,
        ChineseTexts.Text_Legend => AppLanguages.Text_ProductOrder_Legend,
        ChineseTexts.Text_Artifact => AppLanguages.Text_ProductOrder_Artifact,
        _ => "",
    };

    /// <summary>Name and description pop from nothing past full size and settle.</summary>
    public void SetScale()
    {
        foreach (var text in new[] { txt_name, txt_description })
        {
            var node = text.Node;
            Runtime.Tweens.Kill(node);
            node.LocalScale = System.Numerics.Vector3.Zero;
            node.ScaleTo(1.5f, inScale).SetEase(Ease.InOutBack).SetTarget(node)
                .OnComplete(() => node.ScaleTo(1f, outScale).SetTarget(node));
        }
    }

    /// <summary>The texts flash gold and the icon blends towards red, each back to white at the end.</summary>
    public void SetAlpha()
    {
        foreach (var text in new[] { txt_name, txt_description })
        {
            Runtime.Tweens.Kill(text);
            text.ColorTo(FlashGold, inScale).SetTarget(text).OnComplete(() => text.Color = Color.White);
        }
        Runtime.Tweens.Kill(img_icon_skill);
        img_icon_skill.Color = Color.White;
        var icon = img_icon_skill;
        Runtime.Tweens.ToBlendable(() => icon.Color, c => icon.Color = c, FlashRed, FlashSeconds).SetTarget(icon).OnComplete(() => icon.Color = Color.White);
    }

    private static void SetShown(Node node, bool shown)
    {
        if (node.ActiveSelf != shown) node.SetActive(shown);
    }
}
