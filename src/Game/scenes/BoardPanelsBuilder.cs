using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Hud;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The panels around the board: the middle strip of best units and the tab bar with the board background.</summary>
public static class BoardPanelsBuilder
{
    /// <summary>
    /// Centres of the four kinds' sockets (reference px). Each socket has its barracks level to its
    /// right, and the pairs together sit centred on the strip.
    /// </summary>
    public static readonly float[] SlotX = { 143, 383, 623, 863 };
    /// <summary>
    /// The four kinds' names on their tabs: one line each, and where a language's word is wider
    /// than its tab all four shrink to one size, so the row reads evenly.
    /// </summary>
    internal static void KindNamesOneSize(Node holder, Text[] names, float margin)
    {
        foreach (var name in names) name.Wrap = false;
        // The margin keeps them clear of the tab's rim: the boxes run to where the tab's picture ends.
        holder.AddComponent<ShrinkTogether>(s => { s.Texts = names; s.Margin = margin; });
    }

    internal static string[] KindNames => new[] { AppLanguages.Text_Kind_Mage, AppLanguages.Text_Kind_Hunter, AppLanguages.Text_Kind_Paladin, AppLanguages.Text_Kind_Priest };

    public static MiddleUIPanel MiddleStrip(Node hud, SceneArt art)
    {
        var strip = Panel(hud, "MiddleStrip", At(0.5f, 0, 0, 1000, 1080, 180));
        Image(strip, "Background", Fill(), art.UiSprite("middle_strip"));
        var pictures = new Image[4];
        var levels = new Text?[5];
        var barracks = new Text[5];
        for (var i = 0; i < 4; i++)
        {
            // The strip's art has a round slot for each kind at these centres.
            pictures[i] = Image(strip, $"Best{i + 1}", At(0, 0.5f, SlotX[i], 4, 112, 112), null);
            levels[i + 1] = Text(strip, $"BestLevel{i + 1}", At(0, 0.5f, SlotX[i], -52, 80, 34), "", 28, Cream, outline: 3f);
            Image(strip, $"BarracksIcon{i + 2}", At(0, 0.5f, SlotX[i] + 118, 24, 44, 44), art.UiSprite(CorpsKinds.Rows[i].StripIconName));
            barracks[i + 1] = Text(strip, $"BarracksLevel{i + 2}", At(0, 0.5f, SlotX[i] + 118, -22, 100, 36), "Lv.1", 28, Gold, outline: 2f);
            // Levels from a tampered save can be any number: they shrink to their slot rather than wrap out of it.
            levels[i + 1]!.Node.AddComponent<ShrinkToFit>();
            barracks[i + 1].Node.AddComponent<ShrinkToFit>();
        }
        // Filled in by the bottom panel, which shows the well's level on the holy water.
        barracks[0] = null!;
        var heroPlate = Image(hud, "HeroLevelPlate", At(0, 1, 24, -166, 230, 62, pivotX: 0, pivotY: 1), art.UiSprite("panel_dark"));
        Image(heroPlate.Node, "HeroIcon", At(0, 0.5f, 34, 0, 52, 52), art.UiSprite("btn_hero"));
        var hero = Text(heroPlate.Node, "HeroLevel", At(0, 0.5f, 70, 0, 150, 52, pivotX: 0), "Lv. 1", 34, Cream, TextAnchor.MiddleLeft);
        hero.Node.AddComponent<ShrinkToFit>();
        return strip.AddComponent<MiddleUIPanel>(m =>
        {
            (m.image_icon_mageArmy, m.image_icon_hunterArmy, m.image_icon_paladinArmy, m.image_icon_priestArmy) = (pictures[0], pictures[1], pictures[2], pictures[3]);
            var icons = CorpsIcon.PerKind(art.Units);
            (m.mageArmy_icons, m.hunterArmy_icons, m.paladinArmy_icons, m.priestArmy_icons) = (icons[0], icons[1], icons[2], icons[3]);
            m.barracksLv = barracks;
            m.heroLv = hero;
            m.corpsLv = levels;
        });
    }

    public static InventoryUIPanel TabBar(Node hud, Node back, SceneArt art)
    {
        var boardBg = Image(back, "BoardBackground", At(0.5f, 0, 0, 605, 1080, 610), art.UiSprite("board_bg_1"));
        boardBg.PreserveAspect = false;
        var bar = Panel(hud, "TabBar", At(0.5f, 0, 0, 240, 1080, 120));
        Image(bar, "Background", Fill(), art.UiSprite("tab_bar"));
        var markers = new Node[4];
        var counts = new Text[4];
        var names = new Text[4];
        InventoryUIPanel? panel = null;
        Action[] clicks =
        {
            () => panel!.InteractTabMageArmy(), () => panel!.InteractTabHunterArmy(),
            () => panel!.InteractTabPaladinArmy(), () => panel!.InteractTabPriestArmy(),
        };
        for (var i = 0; i < 4; i++)
        {
            var x = 135 + 270 * i;
            markers[i] = Image(bar, $"Marker{i + 1}", At(0, 0.5f, x, 0, 262, 116), art.UiSprite("tab_marker")).Node;
            var tab = Button(bar, $"Tab{i + 1}", At(0, 0.5f, x, 0, 240, 104), art.UiSprite($"tab_{i + 1}"), clicks[i]);
            names[i] = Text(tab.Node, "Name", At(1, 0.5f, -62, 18, 120, 40), KindNames[i], 30, Cream, outline: 3f);
            counts[i] = Text(tab.Node, "Count", At(1, 0.5f, -62, -20, 120, 40), "0/5", 32, Gold, outline: 3f);
            counts[i].Node.AddComponent<ShrinkToFit>();   // a tampered barracks value can make the capacity huge
        }
        KindNamesOneSize(bar, names, 16f);
        var sprites = new Sprite?[5];
        for (var k = 1; k <= 4; k++) sprites[k] = art.UiSprite($"board_bg_{k}");
        panel = bar.AddComponent<InventoryUIPanel>(p =>
        {
            p.CorpsBg = boardBg;
            p.corpsBgSprite = sprites;
            (p.text_inventory_magearmy_space, p.text_inventory_hunterarmy_space, p.text_inventory_paladinarmy_space, p.text_inventory_priestarmy_space) = (counts[0], counts[1], counts[2], counts[3]);
            (p.mage_pointer, p.hunter_pointer, p.paladinarmy_pointer, p.priestarmy_pointer) = (markers[0], markers[1], markers[2], markers[3]);
        });
        return panel;
    }
}
