/*
 * Shows the barracks dialog and keeps its four tabs, their dots and the main button in step. Each
 * opening runs in a fixed order: every ladder record is loaded into the BarracksProperty on its
 * kind's tab body, all tabs are dimmed and hidden, then the mage tab is opened. From then on
 * SwitchTab alone moves the highlight, using image_icon_tab and transform_tab to remember what to
 * undo. While the dialog is enabled, Update refreshes the signpost dots at intervals, and a tab
 * switch makes that refresh due at once.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Signposts;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Barracks;

/// <summary>The barracks dialog: four tabs, one barracks each; every opening re-reads the save and shows the mage tab.</summary>
public sealed class UIBarracks : AnimatedDialog
{
    /// <summary>Tints of the tab faces: the open tab full colour, the others dimmed.</summary>
    public static readonly Color TabActive = Color.White, TabIdle = new(0.5f, 0.5f, 0.55f, 1f);

    public Image image_icon_mageArmy = null!, image_icon_hunterArmy = null!, image_icon_paladinArmy = null!, image_icon_priestArmy = null!;
    public Node transform_tab_mage_barracks = null!, transform_tab_hunter_barracks = null!, transform_tab_paladin_barracks = null!, transform_tab_priest_barracks = null!;
    public Image? image_icon_tab;
    public Node? transform_tab;
    public TabCorpsInventoryId currentCorpsId;
    /// <summary>The signpost dots of the four tabs, in kind order (scene data; may be absent).</summary>
    public readonly Node?[] tab_dots = new Node?[4];

    /// <summary>
    /// Unscaled clock time at which the dots are next worked out; 0 makes the next enabled Update
    /// do it.
    /// </summary>
    private double _nextSignposts;

    /// <summary>The tab on show is looked at; the others keep their dot while they offer something new.</summary>
    protected override void Update()
    {
        base.Update();
        if (!is_enabled || Runtime.Clock.UnscaledTime < _nextSignposts) return;
        _nextSignposts = Runtime.Clock.UnscaledTime + SignpostBook.Period;
        var book = SignpostBook.Current;
        // The look is recorded before the dots are read below, so the same pass already takes it
        // into account.
        if (currentCorpsId != TabCorpsInventoryId.None) book.Look(Offers.TabOf(currentCorpsId));
        for (var i = 0; i < tab_dots.Length; i++)
        {
            if (tab_dots[i] is not { } dot) continue;
            // Relies on the four tab places having consecutive values in the order of tab_dots:
            // index 2 reads MageTab + 2, which must be the paladin tab.
            var shown = book.Shows(SignpostPlace.MageTab + i);
            if (dot.ActiveSelf != shown) dot.SetActive(shown);
        }
    }

    public override void Enable()
    {
        base.Enable();
        InitData();
        InitTab();
        SwitchTab(TabCorpsInventoryId.MageArmy);
    }

    public void InitData()
    {
        var app = AppManager.Instance;
        if (app == null) return;
        for (var i = 0; i < app.GetLengthBarracksLevelUp(); i++)
            if (app.GetBarracksLevelUpByIndex(i) is { } record) InitBarracksBoard(record);
    }

    public void InitBarracksBoard(BarracksLevelUp record)
    {
        // A record whose gear belongs to no corps kind gets a null body and is skipped.
        var body = CorpsKinds.OfGear((GearEnum.GearId)record.barracks_id) is { } kind ? BodyOf(kind.Id) : null;
        body?.GetComponent<BarracksProperty>()?.Init(record);
    }

    public void InitTab()
    {
        foreach (var icon in new[] { image_icon_mageArmy, image_icon_hunterArmy, image_icon_paladinArmy, image_icon_priestArmy }) icon.Color = TabIdle;
        foreach (var body in new[] { transform_tab_mage_barracks, transform_tab_hunter_barracks, transform_tab_paladin_barracks, transform_tab_priest_barracks }) body.SetActive(false);
        // Forgetting the previous tab keeps SwitchTab from undoing one that is already dimmed and
        // hidden.
        image_icon_tab = null;
        transform_tab = null;
    }

    public void SwitchTab(TabCorpsInventoryId id)
    {
        currentCorpsId = id;
        // The tab just opened loses its dot at once.
        _nextSignposts = 0;
        var icon = CorpsKinds.Pick(id, image_icon_mageArmy, image_icon_hunterArmy, image_icon_paladinArmy, image_icon_priestArmy);
        var body = BodyOf(id);
        if (icon == null || body == null) return;
        // The old tab is undone before the new one is shown, so choosing the open tab again still
        // leaves it lit and visible.
        if (image_icon_tab != null) image_icon_tab.Color = TabIdle;
        transform_tab?.SetActive(false);
        image_icon_tab = icon;
        transform_tab = body;
        icon.Color = TabActive;
        if (!body.ActiveSelf) body.SetActive(true);
        // Enter buys the next level of the barracks on show.
        var row = body.GetComponent<BarracksProperty>();
        // A purchase refreshes only its own tab's tip, yet may raise the hero. If the hero went
        // from 4 to 5 on another tab, this tip still names 5 until it is remade here to name 6.
        row?.RefreshTip();
        mainButton = row?.buy_btn;
    }

    private Node? BodyOf(TabCorpsInventoryId id) =>
        CorpsKinds.Pick(id, transform_tab_mage_barracks, transform_tab_hunter_barracks, transform_tab_paladin_barracks, transform_tab_priest_barracks);

    public void InteractTabMageArmy() => SwitchTab(TabCorpsInventoryId.MageArmy);
    public void InteractTabHunterArmy() => SwitchTab(TabCorpsInventoryId.HunterArmy);
    public void InteractTabPaladinArmy() => SwitchTab(TabCorpsInventoryId.PaladinArmy);
    public void InteractTabPriestArmy() => SwitchTab(TabCorpsInventoryId.PriestArmy);

    public void InteractClose() => DialogExtension.DisableDialog(DialogEnum.DialogId.Barracks);
}
