using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The HUD in reference pixels (1080×1920, origin bottom-left): top bar 1770–1920, middle strip
/// 910–1090, board 300–910, tab bar 180–300, bottom panel 0–180; the revive transition on a
/// canvas just above the HUD, the tutorial hand, dialogs and messages above that. The battle band's background, the hero's level plate on it, the
/// top bar and the middle strip lie under the world, so a coin is seen flying over them onto the
/// counter's icon and a troop leaving its unit picture.
/// </summary>
public static class HudBuilder
{
    // The revive dim is part of the battle: it darkens the game but never a dialog or a message read over it.
    public const int BoardBackOrder = -10, BattleFrameOrder = -5, HudOrder = 0, TransitionOrder = 3, DialogOrder = 10, MessageOrder = 20;

    public static void Build(SceneArt art, CorpsInventory board)
    {
        var back = NewCanvas("BoardBackCanvas", BoardBackOrder);
        var frame = NewCanvas("BattleFrameCanvas", BattleFrameOrder);
        var hud = NewCanvas("HudCanvas", HudOrder);
        Backdrop(frame, art);
        var top = TopBar(frame, art);
        var middle = BoardPanelsBuilder.MiddleStrip(frame, art);
        var tabs = BoardPanelsBuilder.TabBar(hud, back, art);
        var bottom = BottomPanel(hud, art, middle);
        hud.AddComponent<KeyboardShortcuts>(k => { k.bottom = bottom; k.tabs = tabs; k.top = top; });
        Message(NewCanvas("MessageCanvas", MessageOrder), art);
        var (image, text) = Transition(NewCanvas("TransitionCanvas", TransitionOrder));
        new Node("UIGame").AddComponent<UIGame>(u =>
        {
            u.ui_top = top; u.ui_bottom = bottom; u.ui_mid = middle; u.image_transition = image; u.revieText = text;
        });
    }

    public static Node NewCanvas(string name, int order)
    {
        var node = new Node(name);
        UIRect.On(node).Stretch();
        node.AddComponent<Canvas>(c => c.SortingOrder = order);
        return node;
    }

    /// <summary>The battle band (1090–1770) with the picture the battle manager picked.</summary>
    private static void Backdrop(Node frame, SceneArt art)
    {
        var image = Image(frame, "BattleBackdrop", At(0.5f, 0, 0, 1430, 1080, 680), art.UiSprite("battle_bg_1"));
        image.Node.AddComponent<BattleBackdrop>(b => b.image = image);
    }

    private static TopUIPanel TopBar(Node hud, SceneArt art)
    {
        var bar = Panel(hud, "TopBar", At(0.5f, 1, 0, -75, 1080, 150));
        Image(bar, "Background", Fill(), art.UiSprite("top_bar"));
        // The bar's art has two slots: coins on the left, the stage in the middle.
        var coin = Image(bar, "CoinIcon", At(0, 0.5f, 72, 0, 76, 76), art.UiSprite("coin"));
        var coins = Text(bar, "Coins", At(0, 0.5f, 120, 0, 210, 70, pivotX: 0), "0", 46, Gold, TextAnchor.MiddleLeft);
        var level = Text(bar, "Stage", At(0.5f, 0.5f, 0, 0, 340, 84), TopUIPanel.StageText(1), 52, Cream);
        // A huge stage or coin count (a tampered save) shrinks to its plate instead of spilling out.
        coins.Node.AddComponent<ShrinkToFit>();
        level.Node.AddComponent<ShrinkToFit>(s => s.Margin = 28f);
        var panel = bar.AddComponent<TopUIPanel>(p =>
        {
            p.text_value_coins = coins;
            p.text_level = level;
            p.transform_coin = coin.Node;
        });
        Button(bar, "Settings", At(1, 0.5f, -78, 0, 112, 112), art.UiSprite("btn_settings"), panel.InteractSettingDialog);
        var auto = Button(bar, "AutoMerge", At(1, 0.5f, -236, 10, 150, 80), art.UiSprite("btn_auto_off"), panel.AutoMergeEvent);
        var label = Text(auto.Node, "Label", At(0.5f, 0.5f, -36, 0, 60, 60), TopUIPanel.AutoMergeOff, 38, Cream);
        // A word longer than the Chinese one character shrinks onto the knob instead of breaking in two.
        label.Wrap = false;
        label.Node.AddComponent<ShrinkToFit>(s => s.Margin = 2f);
        // The caption under the switch flips it too.
        Text(auto.Node, "AutoCaption", At(0.5f, 0.5f, 0, -62, 190, 36), AppLanguages.Text_Hud_AutoMerge, 26, Cream, outline: 2f).RaycastTarget = true;
        panel.text_auto_meage = label;
        panel.image_auto_merge = auto.Node.GetComponent<Image>();
        panel.sprite_auto_on = art.UiSprite("btn_auto_on");
        panel.sprite_auto_off = art.UiSprite("btn_auto_off");
        return panel;
    }

    private static BottomUIPanel BottomPanel(Node hud, SceneArt art, MiddleUIPanel middle)
    {
        var bar = Panel(hud, "BottomPanel", At(0.5f, 0, 0, 90, 1080, 180));
        Image(bar, "Background", Fill(), art.UiSprite("bottom_bar"));
        var gaugeBack = Image(bar, "GaugeBack", At(0.5f, 0, 0, 28, 220, 32), art.UiSprite("gauge_bg"));
        var gauge = Image(gaugeBack.Node, "GaugeFill", Fill(), art.UiSprite("gauge_fill"), type: ImageType.Filled);
        gauge.FillAmount = 0;
        var count = Text(gaugeBack.Node, "Count", Fill(), "0/10", 28, Cream, outline: 3f);
        var panel = bar.AddComponent<BottomUIPanel>(p => { p.text_number_water_item = count; p.image_water_process = gauge; });
        var water = Button(bar, "HolyWater", At(0.5f, 0, 0, 108, 136, 136), art.UiSprite("holywater"), panel.InteractHolyWaterItem);
        water.Node.SetSiblingIndex(1);
        panel.transform_water_box = water.Node;
        // The well's barracks level sits on the holy water it speeds up.
        var well = Image(water.Node, "WellLevelPlate", At(1, 1, -6, -8, 96, 40), art.UiSprite("panel_dark"));
        middle.barracksLv[0] = Text(well.Node, "WellLevel", Fill(), "Lv.1", 26, Gold, outline: 2f);
        middle.barracksLv[0].Node.AddComponent<ShrinkToFit>();
        // Holy water for coins sits beside the flask it fills; hidden until every barracks is at its last row.
        var (exchange, _) = DialogFrameBuilder.WideButton(bar, art, "WaterExchange", At(0.5f, 0, 138, 122, 124, 86), Game.Data.WaterExchange.Caption, panel.InteractExchange, 25);
        var price = Text(bar, "WaterExchangePrice", At(0.5f, 0, 138, 58, 150, 34), "", 26, Gold, outline: 3f);
        price.Node.AddComponent<ShrinkToFit>();
        panel.exchange_btn = exchange;
        panel.text_exchange_price = price;
        exchange.Node.SetActive(false);
        price.Node.SetActive(false);
        DialogButton(bar, art, "Hero", "btn_hero", AppLanguages.Text_Hud_Button_Hero, 100, panel.InteractHeroInformation);
        DialogButton(bar, art, "Barracks", "btn_barracks", AppLanguages.Text_Hud_Button_Barracks, 290, panel.InteractBarracksInformation);
        DialogButton(bar, art, "Shop", "btn_shop", AppLanguages.Text_Hud_Button_Shop, 790, panel.InteractShopDialog);
        var map = DialogButton(bar, art, "Map", "btn_map", AppLanguages.Text_Hud_Button_Map, 980, panel.InteractMapDialog);
        map.Node.AddComponent<Progression.UI.GreyedLook>(g => g.image = map.Node.GetComponent<Image>()!);
        panel.map_btn = map;
        return panel;
    }

    private static Button DialogButton(Node bar, SceneArt art, string name, string sprite, string label, float x, Action onClick)
    {
        var button = Button(bar, name, At(0, 0, x, 104, 116, 116), art.UiSprite(sprite), onClick);
        // The word under the icon is part of the button: a click on it opens the dialog too.
        Text(button.Node, name + "Label", At(0.5f, 0.5f, 0, -74, 140, 40), label, 30, Cream, outline: 3f).RaycastTarget = true;
        return button;
    }

    private static void Message(Node canvas, SceneArt art)
    {
        var root = Panel(canvas, "MessageRoot", At(0.5f, 0.5f, 0, 230, 1000, 210));
        var panel = Panel(root, "MessagePanel", Fill());
        Image(panel, "Background", Fill(), art.UiSprite("message_bg"));
        var text = Text(panel, "Message", Fill(90, 34, 90, 38), "", 42, Cream, outline: 3f);
        new Node("UIMessage").AddComponent<UIMessage>(m =>
        {
            m.transform_ui_message = root;
            m.panel_message = panel;
            m.text_message = text;
        });
        root.SetActive(false);
    }

    private static (Image image, Text text) Transition(Node canvas)
    {
        var image = UiFactory.Image(canvas, "TransitionImage", Fill(), null, new Color(0, 0, 0, 0));
        var text = Text(canvas, "ReviveText", At(0.5f, 0.5f, 0, 300, 1000, 160), "", 52, Cream, outline: 4f);
        text.Node.SetActive(false);
        return (image, text);
    }
}
