using System.Globalization;
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The bottom panel: the holy-water supply with its refill gauge, and the buttons that open the dialogs.</summary>
public sealed class BottomUIPanel : Component
{
    public Text text_number_water_item = null!;
    public Image image_water_process = null!;
    /// <summary>The holy-water button, where the tutorial's hand presses.</summary>
    public Node? transform_water_box;
    public float time_holywater;
    public float max_time_holywater;
    public int number_item_water;
    public int max_item_water;
    public bool is_ready;
    /// <summary>Holy water for coins, beside the flask (scene data; may be absent): shown once every barracks is at its last row.</summary>
    public Button? exchange_btn;
    public Text? text_exchange_price;
    /// <summary>The map button (scene data; may be absent): grey below the map's stage, where a press says why.</summary>
    public Button? map_btn;

    private const float RefillTolerance = 1e-4f;

    protected override void Awake()
    {
        time_holywater = 0;
        max_time_holywater = GameConfig.Instance.max_time_holywater;
        number_item_water = 0;
        max_item_water = GameConfig.Instance.max_item_holywater;
        is_ready = true;
        RefreshUIWater();
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshGear, RefreshGear);
        RefreshGear((int)GearEnum.GearId.DecreaseWaterCoolDown);
        _keepStore = KeepStore;
        GameRun.Of(Runtime).Part<RunData>().Saved += _keepStore;
    }

    private Action? _keepStore;

    protected override void OnDestroy()
    {
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshGear, RefreshGear);
        GameRun.Of(Runtime).Part<RunData>().Saved -= _keepStore;
    }

    // The flask starts empty at every start and fills only while the game plays. Water bought
    // for coins is a purchase, though: what of it is still in the flask is kept for the next
    // start (in the preferences, so the save format stays), written after every save, at pause
    // and at quit. A kill between the two writes gives back water, it never takes any.
    public const string BoughtKey = "HolyWaterBought";
    /// <summary>Where builds before kept the whole store and its timer (read once, then dropped).</summary>
    public const string OldCountKey = "HolyWaterCount", OldProgressKey = "HolyWaterProgress";

    /// <summary>Of the water in store, what was bought and not used yet (never more than the store).</summary>
    public int bought_water;

    protected override void Start()
    {
        var prefs = Runtime.Prefs;
        var bought = prefs.GetInt(BoughtKey);
        var old = prefs.HasKey(OldCountKey) || prefs.HasKey(OldProgressKey);
        // An older store mixed free water with bought, and could hold bought water only once the
        // exchange was open: then all of it counts as bought, so no purchase is lost.
        if (prefs.HasKey(OldCountKey) && UserData.Instance is { } user && WaterExchange.IsOpen(user))
            bought = Math.Max(bought, prefs.GetInt(OldCountKey));
        bought_water = Math.Clamp(bought, 0, max_item_water);
        number_item_water = bought_water;
        is_ready = number_item_water < max_item_water;
        RefreshUIWater();
        _storeRead = true;
        // Kept under its own key before the old one goes, so a stop between the two loses nothing.
        KeepStore();
        if (!old) return;
        prefs.DeleteKey(OldCountKey);
        prefs.DeleteKey(OldProgressKey);
    }

    private bool _storeRead;

    protected override void OnApplicationPause(bool paused) => KeepStore();

    protected override void OnApplicationQuit() => KeepStore();

    public void KeepStore()
    {
        // Before the kept water is read, this panel's count is no supply of the player's.
        if (!_storeRead) return;
        Runtime.Prefs.SetInt(BoughtKey, bought_water);
    }

    public void RefreshGear(ActionParam param)
    {
        if (!param.TryGetInt(out var gear) || gear != (int)GearEnum.GearId.DecreaseWaterCoolDown) return;
        Contains.time_water_reduced = GameConfig.Instance.max_time_holywater * Hero.HOLYWATER_TIME.Value;
        max_time_holywater = GameConfig.Instance.max_time_holywater - Contains.time_water_reduced;
        if (time_holywater > max_time_holywater) time_holywater = max_time_holywater;
    }

    /// <summary>Refill after the frame's updates, only while the timer runs.</summary>
    protected override void LateUpdate()
    {
        if (!is_ready || DialogExtension.IsPlayOnHold()) return;
        time_holywater += Runtime.Clock.DeltaTime;
        image_water_process.FillAmount = max_time_holywater > 0 ? Math.Clamp(time_holywater / max_time_holywater, 0f, 1f) : 1f;
        // Frame steps summed in floats fall a hair short of whole seconds (180 × 1/60 < 3): allow for it.
        if (time_holywater + RefillTolerance < max_time_holywater) return;
        time_holywater = 0;
        number_item_water += 1;
        if (number_item_water >= max_item_water) is_ready = false;
        RefreshUIWater();
    }

    private int _shownPrice = -1;
    private bool? _exchangeOpen;

    /// <summary>The price follows the stage and the water missing from the flask; the button greys while the coins fall short.</summary>
    protected override void Update()
    {
        if (map_btn != null) Progression.UI.GreyedLook.Set(map_btn, (UserData.Instance?.level_process ?? 1) < Progression.Map.StageMap.UnlockStage);
        if (exchange_btn == null || UserData.Instance is not { } user) return;
        var open = WaterExchange.IsOpen(user);
        if (open != _exchangeOpen)
        {
            // Told once, when the last barracks reaches its last row during play.
            if (_exchangeOpen == false && open) MessageExtension.DisplayMessage(WaterExchange.Opened);
            _exchangeOpen = open;
            exchange_btn.Node.SetActive(open);
            text_exchange_price?.Node.SetActive(open);
        }
        if (!open) return;
        var price = ExchangePrice(user);
        if (price != _shownPrice && text_exchange_price != null)
        {
            _shownPrice = price;
            text_exchange_price.Value = price > 0 ? NumberUtils.GetNumberDisplayMode(price) : AppLanguages.Text_Hud_Exchange_Full;
        }
        Progression.UI.GreyedLook.Set(exchange_btn, price <= 0 || user.Coin < price);
    }

    /// <summary>What filling the flask costs now; 0 when it is full.</summary>
    public int ExchangePrice(UserData user) => WaterExchange.Price(user.level_process, max_item_water - number_item_water);

    /// <summary>Fills the flask with holy water bought with coins.</summary>
    public void InteractExchange()
    {
        if (UserData.Instance is not { } user || !WaterExchange.IsOpen(user)) return;
        var water = max_item_water - number_item_water;
        if (water <= 0)
        {
            MessageExtension.DisplayMessage(WaterExchange.Full);
            return;
        }
        AppManager.MinusCurrency(Currency.CurrencyId.Coins, WaterExchange.Price(user.level_process, water), () =>
        {
            number_item_water = max_item_water;
            bought_water = Math.Min(bought_water + water, max_item_water);
            is_ready = false;
            RefreshUIWater();
            KeepStore();
            MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, WaterExchange.Bought, water));
            SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Purchase_Coin_Completed);
        });
    }

    public void InteractHolyWaterItem()
    {
        if (number_item_water == 0) MessageExtension.DisplayMessage(AppLanguages.Text_not_have_water);
        else if (CorpsInventory.Instance is { } board && !board.NoticeMaxCorpsInInventory() && board.InstanceCorpsItem())
        {
            number_item_water -= 1;
            // The free water goes first: a purchase is kept as long as the flask holds it.
            bought_water = Math.Min(bought_water, number_item_water);
            is_ready = true;
            RefreshUIWater();
        }
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Touch_Button);
    }

    public void InteractHeroInformation() => HudDialogs.Toggle(DialogEnum.DialogId.HeroInfor);
    public void InteractBarracksInformation() => HudDialogs.Toggle(DialogEnum.DialogId.Barracks);
    public void InteractShopDialog() => HudDialogs.Toggle(DialogEnum.DialogId.Shop);
    /// <summary>Below the map's stage the player does not qualify yet and is told so; from it on the map opens.</summary>
    public void InteractMapDialog()
    {
        if ((UserData.Instance?.level_process ?? 1) < Progression.Map.StageMap.UnlockStage || !DialogExtension.HasDialog(DialogEnum.DialogId.Map))
            MessageExtension.DisplayMessage(AppLanguages.Text_map_message);
        else
            DialogExtension.EnableDialog(DialogEnum.DialogId.Map);
    }

    public bool IsHaveItemWaterAvailable() => number_item_water > 0;

    // The button itself, where it is drawn: the gauge below it sits at the screen's very edge.
    public Vector3 GetPositionWaterBox() => (transform_water_box ?? image_water_process.Node).Position;

    public void RefreshUIWater()
    {
        text_number_water_item.Value = string.Create(CultureInfo.InvariantCulture, $"{number_item_water}/{max_item_water}");
        // The timer stops with the store full and no longer draws the gauge: bought water kept full
        // from the last session, or filled for coins, would show it empty or part way.
        if (number_item_water >= max_item_water) image_water_process.FillAmount = 1f;
    }
}
