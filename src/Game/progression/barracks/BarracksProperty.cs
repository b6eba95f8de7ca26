using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Skills;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Barracks;

/// <summary>
/// One barracks tab: its upgrade row (level, capacity, price of the next level), the corps
/// panel of its kind and its two skill rows. A bought level widens the kind's board and,
/// once all four barracks reach the hero's level, raises the hero.
/// </summary>
public sealed class BarracksProperty : Component
{
    public Text txt_lvl = null!, txt_description = null!, txt_tip = null!, txt_price = null!;
    /// <summary>What the next level brings, and how the barracks raise the hero (scene data; may be absent).</summary>
    public Text? txt_beyond;
    public Image? img_icon_currency;
    public Image img_icon_barracks = null!;
    public Button buy_btn = null!;
    /// <summary>The chip that picks how many levels a press buys, and its label (scene data; may be absent).</summary>
    public Button? bulk_btn;
    public Text? txt_bulk;
    public Node? transform_unlock, transform_max;
    public int level;
    public int price;
    public float value_ability;
    public float previous_value_ability;
    public Currency.CurrencyId currency_id;
    public BarracksLevelUp barrackslevel_data = null!;
    public Image img_icon_race = null!;
    public Text txt_race_name = null!, txt_damage = null!, txt_des = null!;
    public ScrollView transform_content_skill = null!;
    public readonly Dictionary<int, Skill> skillRows = new();
    /// <summary>The skill rows made so far, by ability id.</summary>
    public readonly Dictionary<int, SkillProperty> skillViews = new();

    /// <summary>The dialog this tab belongs to: its controls act only while it is open.</summary>
    public DialogBase? dialog;

    private readonly PressGate _gate = new();

    private int GearId => barrackslevel_data.barracks_id;

    public void Init(BarracksLevelUp record)
    {
        barrackslevel_data = record;
        var user = UserData.Instance!;
        level = BarracksLadder.NextLevel(record, user);
        img_icon_barracks.Sprite = AppManager.Instance?.barrack_image?.GetIcon((GearEnum.GearId)GearId);
        previous_value_ability = user.GetValueGear(GearId);
        RefreshData();
        RefreshStateUI();
        RefreshStateBuy();
        RefreshRaceStateUI();
        transform_content_skill.ResetToTop();
        RefreshRolyStateUI();
    }

    public void RefreshData()
    {
        var row = AppManager.Instance!.GetDataBarrackDetail(barrackslevel_data, level);
        currency_id = (Currency.CurrencyId)row.currency_id;
        price = BarracksLadder.PriceOf(barrackslevel_data, level);
        value_ability = row.value;
    }

    public void RefreshStateUI()
    {
        txt_lvl.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_lvl, level);
        txt_description.Value = Helper.GetDescriptionBarracks(GearId, previous_value_ability);
        RefreshQuote();
        RefreshTip();
    }

    /// <summary>How many levels a press buys, kept for the next start: a long game buys by the handful.</summary>
    public const string BulkPrefKey = "BarracksBulk";

    /// <summary>The handful every tab offers now.</summary>
    public BulkSize Bulk => bulk_btn == null ? BulkSize.One : (BulkSize)Math.Clamp(Runtime.Prefs.GetInt(BulkPrefKey), 0, 2);

    /// <summary>What a press would buy now.</summary>
    public BulkQuote Quote { get; private set; }

    private (int level, int coins, BulkSize size) _quoted = (-1, 0, BulkSize.One);
    private BulkSize _shownSize;

    /// <summary>Works the total out again when the level, the purse or the handful changed, and shows it on the button.</summary>
    private void RefreshQuote()
    {
        var coins = UserData.Instance?.Coin ?? 0;
        var size = Bulk;
        if (_quoted == (level, coins, size) && txt_price.Value.Length > 0) return;
        _quoted = (level, coins, size);
        var quote = size == BulkSize.One
            ? new BulkQuote(1, price, currency_id == Currency.CurrencyId.Coins && coins >= price)
            : BulkPurchase.Quote(barrackslevel_data, level, size, coins);
        // Coins arrive with every kill: the texts are made again only when what they say changes.
        var same = quote.Levels == Quote.Levels && quote.Total == Quote.Total && _shownSize == size && txt_price.Value.Length > 0;
        Quote = quote;
        _shownSize = size;
        if (same) return;
        txt_price.Value = NumberUtils.GetNumberDisplayMode(Quote.Total);
        if (txt_bulk != null)
            txt_bulk.Value = string.Format(CultureInfo.InvariantCulture, size == BulkSize.Most ? AppLanguages.Text_Bulk_Most : AppLanguages.Text_Bulk_Count, Quote.Levels);
    }

    /// <summary>The chip: one, ten, as many as the coins reach, and round again.</summary>
    public void InteractBulk()
    {
        if (dialog is { is_enabled: false }) return;
        Runtime.Prefs.SetInt(BulkPrefKey, ((int)Bulk + 1) % 3);
        RefreshQuote();
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    /// <summary>The line under the level: it names the hero's next level, which any tab's purchase may change.</summary>
    public void RefreshTip()
    {
        if (txt_beyond != null) txt_beyond.Value = BeyondTip();
    }

    /// <summary>What the next level brings: more room on the ladder, past it only the hero's next level.</summary>
    private string BeyondTip()
    {
        if (UserData.Instance is not { } user || BarracksBeyond.IsEnd(barrackslevel_data, level)) return "";
        var text = BarracksBeyond.IsBeyond(barrackslevel_data, level) ? AppLanguages.Text_Barracks_Beyond : AppLanguages.Text_Barracks_Ladder;
        // In the levels the rows show (bought + 1): the hero reaches N once every barracks shows Lv.N.
        var next = (long)user.hero_level + 1;
        return string.Format(CultureInfo.InvariantCulture, text, next, next);
    }

    /// <summary>The buy button turns grey while the coins do not reach the price (they change as the fight pays).</summary>
    protected override void Update()
    {
        if (!buy_btn.Node.ActiveSelf) return;
        RefreshQuote();
        GreyedLook.Set(buy_btn, !Quote.Affordable);
    }

    public void RefreshStateBuy()
    {
        var max = BarracksBeyond.IsEnd(barrackslevel_data, level);
        buy_btn.Interactable = !max;
        if (buy_btn.Node.ActiveSelf == max) buy_btn.Node.SetActive(!max);
        if (bulk_btn != null && bulk_btn.Node.ActiveSelf == max) bulk_btn.Node.SetActive(!max);
        if (transform_max != null && transform_max.ActiveSelf != max) transform_max.SetActive(max);
    }

    public void RefreshRaceStateUI()
    {
        var kind = CorpsKinds.OfGear((GearEnum.GearId)GearId);
        if (kind == null || UserData.Instance is not { } user) return;
        // A level past the tables (a tampered save) shows the highest picture and name there are, as the strip does.
        var corpsLevel = Math.Min(kind.HighestLevel(user), Math.Max(1, kind.MaxLevel));
        img_icon_race.Sprite = IconsOf(kind.Id)?.GetIcon(corpsLevel);
        txt_race_name.Value = AppManager.Instance is { } app ? GameLanguage.DataName(kind.Record(app, corpsLevel)?.armyName ?? "") : "";
        txt_damage.Value = string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Barracks_Damage, NumberUtils.GetNumberDisplayMode(GameManager.GetCorpsDamage(kind.Id)));
        txt_des.Value = FlavourOf(kind.Id);
    }

    /// <summary>Makes the skill rows still missing and checks every row's unlock against today's level.</summary>
    public void RefreshRolyStateUI()
    {
        // The kind's table holds its two skills in the order they open (25, then 50).
        if (CorpsKinds.OfGear((GearEnum.GearId)GearId) is not { } kind) return;
        CreateSkillItem(kind.FirstBarracksSkill);
        CreateSkillItem(kind.SecondBarracksSkill);
        foreach (var skill in skillRows.Values) IsUnlockSkill(skill);
    }

    public void CreateSkillItem(AbilityEnum.AbilityId abilityId)
    {
        var record = AppManager.Instance?.GetDataSkill(abilityId);
        if (record == null || skillRows.ContainsKey(record.ability_id)) return;
        skillRows[record.ability_id] = record;
        CreateSkillRow(record);
    }

    public void CreateSkillRow(Skill skill)
    {
        if (SkillProperty.Place(skill, transform_content_skill, dialog, IsUnlockSkill) is { } view) skillViews[skill.ability_id] = view;
    }

    /// <summary>Opens a barracks skill once this barracks' shown level reaches its threshold.</summary>
    public void IsUnlockSkill(Skill skill)
    {
        if (skill.ability_id is >= 1 and <= 8) SkillUnlocks.IsUnlockSkill(skill, level);
    }

    public void InteractBuy()
    {
        if (dialog is { is_enabled: false } || !_gate.TryPass() || BarracksBeyond.IsEnd(barrackslevel_data, level)) return;
        RefreshQuote();
        var quote = Quote;
        if (quote.Levels <= 1)
        {
            AppManager.MinusCurrency(currency_id, price, OnBuyCompleted);
            return;
        }
        // The handful is paid as shown or not at all: a purse short of the total buys nothing.
        if (!quote.Affordable)
        {
            MessageExtension.DisplayMessage(AppLanguages.Text_No_Coin);
            return;
        }
        // Level by level through the one purchase path; the purchase sound once, for the press:
        // the same clip started many times in one frame only sounds as one loud clip.
        for (var i = 0; i < quote.Levels; i++)
        {
            var before = level;
            _quietPurchase = i < quote.Levels - 1;
            AppManager.MinusCurrency(currency_id, price, OnBuyCompleted);
            _quietPurchase = false;
            if (level == before || BarracksBeyond.IsEnd(barrackslevel_data, level)) break;
        }
    }

    private bool _quietPurchase;

    public void OnBuyCompleted()
    {
        var user = UserData.Instance!;
        previous_value_ability = value_ability;
        user.SetGear(GearId, level, value_ability);
        SaveGame.Save();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshGear, GearId);
        if (level < int.MaxValue) level += 1;
        RefreshData();
        RefreshStateUI();
        RefreshStateBuy();
        RefreshRolyStateUI();
        // At the 32-bit edge the hero stays at the top rather than wrap to a negative level.
        if (user.GetMinBarracksLevel() >= user.hero_level && user.hero_level < int.MaxValue)
        {
            user.hero_level += 1;
            GameManager.Instance?.hero?.InitData(AppManager.Instance!.GetHeroStats(user.last_id_char_played));
            ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshHeroinfo);
        }
        RefreshTip();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshBarrack);
        SaveGame.Save();
        if (!_quietPurchase) SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Purchase_Coin_Completed);
    }

    private static CorpsIcon? IconsOf(TabCorpsInventoryId kind) => CorpsInventory.Instance is not { } board ? null
        : CorpsKinds.Pick(kind, board.mageArmy_icons, board.hunterArmy_icons, board.paladinArmy_icons, board.priestArmy_icons);

    private static string FlavourOf(TabCorpsInventoryId kind) =>
        CorpsKinds.Pick(kind, AppLanguages.Text_Mage_Des, AppLanguages.Text_Hunter_Des, AppLanguages.Text_Paladin_Des, AppLanguages.Text_Prest_Des) ?? "";
}
