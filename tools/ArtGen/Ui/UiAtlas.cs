/*
 * Renders the interface pictures and gathers them as a list of named sprites; nothing is packed or
 * written here. Names must be unique, because AtlasPacker.Pack throws on a repeat, and bitmap
 * sides must be even, because its layout check rejects odd ones. List order does not affect the
 * sheet: the packer sorts by height, width and name.
 */
using MergeLegion.ArtGen.Core;
using MergeLegion.ArtGen.Units;
using SkiaSharp;

namespace MergeLegion.ArtGen.Ui;

/// <summary>The interface sheet: backgrounds, bars, buttons, panels, icons.</summary>
public static class UiAtlas
{
    public const string Name = "ui";

    public static List<Sprite> Build()
    {
        var list = new List<Sprite>();
        for (int i = 1; i <= 4; i++) list.Add(new Sprite($"board_bg_{i}", BoardBackgrounds.Render(i)));
        for (int i = 1; i <= 3; i++) list.Add(new Sprite($"battle_bg_{i}", BattleBackgrounds.Render(i)));
        list.Add(new Sprite("top_bar", Bars.TopBar()));
        list.Add(new Sprite("bottom_bar", Bars.BottomBar()));
        list.Add(new Sprite("middle_strip", Bars.MiddleStrip()));
        list.Add(new Sprite("tab_bar", Bars.TabBar()));
        // Tab names are the enum value plus one, so a Kind of value 0 becomes tab_1, and a new
        // Kind member adds a tab sprite to the list by itself.
        foreach (var kind in Enum.GetValues<Kind>()) list.Add(new Sprite($"tab_{(int)kind + 1}", Buttons.Tab(kind)));
        list.Add(new Sprite("tab_marker", Buttons.TabMarker()));
        list.Add(new Sprite("holywater", Items.HolyWater()));
        list.Add(new Sprite("gauge_bg", Panels.Track(220, 32)));
        list.Add(new Sprite("gauge_fill", Panels.Fill(220, 32, Ink.Hex(0x4FC8FF))));
        foreach (var icon in new[] { "hero", "barracks", "shop", "map", "settings" })
            list.Add(new Sprite($"btn_{icon}", Buttons.Round(icon)));
        list.Add(new Sprite("btn_auto_on", Buttons.Auto(true)));
        list.Add(new Sprite("btn_auto_off", Buttons.Auto(false)));
        list.Add(new Sprite("btn_wide", Panels.WideButton(true), Border: Panels.WideButtonBorder));
        list.Add(new Sprite("btn_wide_gray", Panels.WideButton(false), Border: Panels.WideButtonBorder));
        list.Add(new Sprite("btn_close", Buttons.Close()));
        list.Add(new Sprite("panel", Panels.Panel(), Border: Panels.PanelBorder));
        list.Add(new Sprite("panel_dark", Panels.PanelDark(), Border: Panels.DarkBorder));
        list.Add(new Sprite("message_bg", Panels.MessageRibbon(), Border: Panels.MessageBorder));
        list.Add(new Sprite("coin", Items.Coin(64)));
        list.Add(new Sprite("pixel", Items.Pixel()));
        var (hand, px, py) = Items.Hand();
        // The pivot is the fingertip, up and left of the default centre, so placing the sprite at
        // a point makes the hand touch it.
        list.Add(new Sprite("hand", hand, px, py));
        list.Add(new Sprite("lock", Items.Lock()));
        list.Add(new Sprite("dot", Items.Dot()));
        // Padding to two digits gives skill_01 to skill_10, while the barracks names below stay
        // unpadded, as in barracks_1.
        for (int i = 1; i <= 10; i++) list.Add(new Sprite($"skill_{i:00}", SkillIcons.Render(i)));
        for (int i = 1; i <= 5; i++) list.Add(new Sprite($"barracks_{i}", BarracksIcons.Render(i)));
        list.Add(new Sprite("hp_bar_bg", Panels.Track(200, 24)));
        list.Add(new Sprite("hp_bar_fill", Panels.Fill(200, 24, Ink.Hex(0xE8383E))));
        return list;
    }
}
