/*
 * Builds the barracks dialog's nodes and wires them to the components that drive them. Build makes
 * the frame and the tab strip, has TabBody make one body per kind, and then adds the UIBarracks
 * component that receives them all. One index, 0 to 3 for mage, hunter, paladin and priest, runs
 * through handlers, art, names, bodies and rows, so their order must stay the same everywhere.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Barracks;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The barracks dialog: a strip of four kind tabs, and per tab the upgrade card, the corps card,
/// the two skill rows in a scrolling list and the published grade odds.
/// </summary>
public static class DialogBarracksBuilder
{
    public static UIBarracks Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "BarracksDialog", AppLanguages.Text_Barracks_Title, 980, 1500, 30);
        // Declared ahead so that the tab handlers can capture the variable. They read it only on a
        // click, by which time the component has been assigned further down.
        UIBarracks dialog = null!;
        Action[] clicks =
        {
            () => dialog.InteractTabMageArmy(), () => dialog.InteractTabHunterArmy(),
            () => dialog.InteractTabPaladinArmy(), () => dialog.InteractTabPriestArmy(),
        };
        var icons = new Image[4];
        var bodies = new Node[4];
        var rows = new BarracksProperty[4];
        var names = new Text[4];
        for (var i = 0; i < 4; i++)
        {
            // The body is 892 wide (980 less 44 on each side). Centres at 111, 334, 557 and 780
            // leave 11 between the 212 wide tabs, which run from 5 to 886.
            var tab = Button(frame.Body, $"BarracksTab{i + 1}", At(0, 1, 111 + 223 * i, -56, 212, 96), art.UiSprite($"tab_{i + 1}"), clicks[i]);
            names[i] = Text(tab.Node, "Name", At(1, 0.5f, -58, 0, 110, 50), BoardPanelsBuilder.KindNames[i], 34, Cream, outline: 3f);
            icons[i] = tab.Node.GetComponent<Image>()!;
            (bodies[i], rows[i]) = TabBody(frame.Body, art, i);
        }
        BoardPanelsBuilder.KindNamesOneSize(frame.Body, names, 10f);
        DialogSkillRowBuilder.Odds(frame.Body, At(0.5f, 0, 0, 70, 892, 140), art);

        dialog = frame.Host.AddComponent<UIBarracks>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Barracks);
            (d.image_icon_mageArmy, d.image_icon_hunterArmy, d.image_icon_paladinArmy, d.image_icon_priestArmy) = (icons[0], icons[1], icons[2], icons[3]);
            (d.transform_tab_mage_barracks, d.transform_tab_hunter_barracks, d.transform_tab_paladin_barracks, d.transform_tab_priest_barracks) =
                (bodies[0], bodies[1], bodies[2], bodies[3]);
        });
        // The rows were made before the dialog existed, so their link back to it can only be set
        // here.
        foreach (var row in rows) row.dialog = dialog;
        // The barracks are where a full purse goes: the notice of the balance's top lives with them.
        new Node("CoinCapNotice", canvas).AddComponent<CoinCapNotice>();
        // Unlike the lambdas above, this method group binds its instance at once, so it must come
        // after the dialog is assigned.
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    /// <summary>One barracks: the upgrade card, the corps card and the skill list, below the tab strip.</summary>
    private static (Node body, BarracksProperty row) TabBody(Node parent, SceneArt art, int kind)
    {
        // The bottom inset of 160 clears the odds, 140 high, and the top inset of 124 clears the
        // tabs, which end at 104: 20 to spare at both ends.
        var body = Panel(parent, $"BarracksBody{kind + 1}", Fill(0, 160, 0, 124));

        var upgrade = Card(body, art, "Upgrade", At(0.5f, 1, 0, -120, 892, 240));
        var barracksIcon = Image(upgrade, "BarracksIcon", At(0, 1, 100, -90, 160, 160), null);
        var level = Label(upgrade, "Level", At(0, 1, 200, -46, 300, 60, pivotX: 0), "", 44);
        var capacity = Label(upgrade, "Capacity", At(0, 1, 200, -114, 380, 56, pivotX: 0), "", 36);
        BarracksProperty row = null!;
        var buy = Button(upgrade, "Buy", At(1, 1, -150, -82, 260, 112), art.UiSprite("btn_wide"), () => row.InteractBuy());
        // Takes the button's present picture as its normal look, so it has to follow the button's
        // creation. A greyed button still takes presses.
        Greyable(buy, art);
        Image(buy.Node, "Coin", At(0, 0.5f, 48, 4, 52, 52), art.UiSprite("coin"));
        var price = Text(buy.Node, "Price", At(0, 0.5f, 82, 4, 160, 60, pivotX: 0), "", 40, Cream, TextAnchor.MiddleLeft);
        // Far along a price is written in full (ten digits) and the level can be long: both shrink rather than wrap.
        level.Node.AddComponent<ShrinkToFit>();
        price.Node.AddComponent<ShrinkToFit>();
        // Sits on the same centre as the buy button, so the two would overlap if shown together;
        // it starts hidden.
        var max = Text(upgrade, "Max", At(1, 1, -150, -82, 260, 80), AppLanguages.Text_Max_Level, 42, Gold);
        max.Node.SetActive(false);
        // What the next level brings: capacity on the ladder, the hero past it.
        var beyond = Text(upgrade, "Beyond", At(0, 1, 36, -192, 830, 76, pivotX: 0), "", 28, Cream, TextAnchor.MiddleLeft, outline: 2f, bold: false);

        // Covers 256 to 456 below the body's top, 16 under the upgrade card, which ends at 240.
        // The skills title ends at 516 and the list starts at 522, so a taller card means moving
        // everything beneath it.
        var corps = Card(body, art, "Corps", At(0.5f, 1, 0, -356, 892, 200));
        var raceIcon = Image(corps, "RaceIcon", At(0, 0.5f, 100, 0, 170, 170), null);
        var raceName = Label(corps, "RaceName", At(0, 1, 200, -44, 340, 56, pivotX: 0), "", 40, Gold);
        var damage = Text(corps, "Damage", At(1, 1, -30, -44, 320, 56, pivotX: 1), "", 36, Cream, TextAnchor.MiddleRight);
        var flavour = Text(corps, "Flavour", At(0, 1, 200, -132, 660, 110, pivotX: 0), "", 30, Cream, TextAnchor.UpperLeft, outline: 2f, bold: false);

        Label(body, "SkillsTitle", At(0, 1, 10, -488, 400, 56, pivotX: 0), AppLanguages.Text_Barracks_Skills, 38, Gold);
        var list = List(body, "Skills", Fill(0, 0, 0, 522), 16);

        row = body.AddComponent<BarracksProperty>(p =>
        {
            p.txt_lvl = level;
            // Two similar names: txt_description is the capacity line, txt_des the corps' flavour
            // text. The maximum notice is handed over twice, as a text in txt_tip and as a node in
            // transform_max.
            p.txt_description = capacity;
            p.txt_tip = max;
            p.txt_beyond = beyond;
            p.txt_price = price;
            p.img_icon_barracks = barracksIcon;
            p.buy_btn = buy;
            p.transform_max = max.Node;
            p.img_icon_race = raceIcon;
            p.txt_race_name = raceName;
            p.txt_damage = damage;
            p.txt_des = flavour;
            p.transform_content_skill = list;
        });
        return (body, row);
    }
}
