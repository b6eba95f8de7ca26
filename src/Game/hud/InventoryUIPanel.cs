/*
 * Drives the four army tabs: which marker and board background show, and each kind's count text. A
 * tab press goes through Interact, which switches the board first and this panel second. Counts
 * follow events instead: an inventory event redraws one kind's text, while a gear event first
 * stores that kind's added capacity and then redraws. Awake needs the user data to exist, because
 * it pulls the gear values itself before any event arrives.
 */
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The tab bar under the board: tab buttons with a marker, the board background per tab, and "n/cap" counts.</summary>
public sealed class InventoryUIPanel : Component
{
    public Image CorpsBg = null!;
    /// <summary>
    /// Indexed by the tab id's number, so a new id above 4 needs a longer array.
    /// </summary>
    public Sprite?[] corpsBgSprite = new Sprite?[5];
    public Text text_inventory_magearmy_space = null!, text_inventory_hunterarmy_space = null!, text_inventory_paladinarmy_space = null!, text_inventory_priestarmy_space = null!;
    public Node mage_pointer = null!, hunter_pointer = null!, paladinarmy_pointer = null!, priestarmy_pointer = null!;
    /// <summary>
    /// The marker now showing, null until the first SwitchTab.
    /// </summary>
    public Node? transform_pointer;

    private Action<ActionParam>? _onInventory, _onGear;

    protected override void Awake()
    {
        // SwitchTab hides only the marker it last showed, so all four must start hidden.
        foreach (var marker in new[] { mage_pointer, hunter_pointer, paladinarmy_pointer, priestarmy_pointer }) marker.SetActive(false);
        RegisterEvent();
        foreach (var kind in CorpsKinds.Rows) RefreshGear((int)kind.BarracksGear);
        SwitchTab(TabCorpsInventoryId.MageArmy);
    }

    protected override void OnDestroy() => RemoveEvent();

    public void RegisterEvent()
    {
        _onInventory ??= RefreshInventory;
        _onGear ??= RefreshGear;
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshInventoryCount, _onInventory);
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshGear, _onGear);
    }

    public void RemoveEvent()
    {
        // A new delegate matches the kept one here, since delegates compare by target and method.
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshInventoryCount, RefreshInventory);
        ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshGear, RefreshGear);
    }

    public void InteractTabMageArmy() => Interact(TabCorpsInventoryId.MageArmy);
    public void InteractTabHunterArmy() => Interact(TabCorpsInventoryId.HunterArmy);
    public void InteractTabPaladinArmy() => Interact(TabCorpsInventoryId.PaladinArmy);
    public void InteractTabPriestArmy() => Interact(TabCorpsInventoryId.PriestArmy);

    private void Interact(TabCorpsInventoryId kind)
    {
        // Without a board the panel stays put, so it can't show a tab the board did not switch to.
        if (CorpsInventory.Instance == null) return;
        CorpsInventory.Instance.SwitchTab(kind);
        SwitchTab(kind);
    }

    public void SwitchTab(TabCorpsInventoryId id)
    {
        var marker = MarkerOf(id);
        if (marker == null) return;
        CorpsBg.Sprite = corpsBgSprite[(int)id];
        // Hiding comes before showing: when the current tab is pressed again both are the same
        // node, and the reverse order would leave it hidden.
        transform_pointer?.SetActive(false);
        transform_pointer = marker;
        if (!marker.ActiveSelf) marker.SetActive(true);
    }

    private Node? MarkerOf(TabCorpsInventoryId id) => CorpsKinds.Pick(id, mage_pointer, hunter_pointer, paladinarmy_pointer, priestarmy_pointer);

    public void RefreshInventory(ActionParam param)
    {
        if (param.TryGet<TabCorpsInventoryId>(out var kind)) ShowCount(kind);
    }

    public void RefreshGear(ActionParam param)
    {
        if (!param.TryGetInt(out var gear)) return;
        // Truncated toward zero; a tampered value past the int range saturates instead of wrapping.
        var value = (int)Math.Clamp(MathF.Truncate(UserData.Instance!.GetValueGear(gear)), int.MinValue, int.MaxValue);
        // Gear that belongs to no kind ends here, with nothing stored or redrawn.
        if (CorpsKinds.OfGear((GearEnum.GearId)gear) is not { } kind) return;
        // Kept on the kind, not in this panel, and set before ShowCount asks for the capacity; a
        // gear value of 2.9 is stored as 2.
        kind.AddedCapacity = value;
        ShowCount(kind.Id);
    }

    private void ShowCount(TabCorpsInventoryId kind)
    {
        var text = CorpsKinds.Pick(kind, text_inventory_magearmy_space, text_inventory_hunterarmy_space, text_inventory_paladinarmy_space, text_inventory_priestarmy_space);
        if (text != null) text.Value = string.Create(CultureInfo.InvariantCulture, $"{CorpsKinds.Count(kind)}/{CorpsKinds.Capacity(kind)}");
    }
}
