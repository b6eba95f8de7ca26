using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>
/// The merge board: one tab per kind. Its live units are the one truth of what a kind holds: the
/// kind's count and the save's level list are read from them (see <see cref="KindState"/>).
/// </summary>
public sealed partial class CorpsInventory : Singleton<CorpsInventory>
{
    // Designer values (set with the scene).
    public Camera camera = null!;
    public float half_width_item_grid = 0.6f, half_height_item_grid = 0.6f;
    public float half_width_drapitem_grid = 0.55f, half_height_drapitem_grid = 0.55f;
    public Node transform_region_top_left = null!, transform_region_bottom_right = null!;
    public CorpsIcon mageArmy_icons = new(), hunterArmy_icons = new(), paladinArmy_icons = new(), priestArmy_icons = new(), outsid_icons = new();
    public Node transform_tab_mage = null!, transform_tab_hunter = null!, transform_tab_paladin = null!, transform_tab_priest = null!;

    // Touch state.
    public bool is_update, is_ready, is_holdItem, is_FromBags, is_touch_begin, is_touch_drag;
    public INode? hold_node, target_node;
    public Vector3 begin_position, drag_position, offset_position;
    public Node? transform_tab;
    public IBestCorpsDisplay? middleUIPanel;
    public TabCorpsInventoryId tab_corpsinventory_id;
    public List<INode> mageArmys = new(), hunterArmys = new(), paladinArmys = new(), priestArmys = new();
    public Vector3 position_region_top_left, position_region_bottom_right;

    protected override void Awake()
    {
        base.Awake();
        if (!IsAlive) return;
        ReadAutoMergeSwitch();
        Init();
        InitCorps();
        SwitchTab(TabCorpsInventoryId.MageArmy);
        StartRoutine(_EnumeratorTutorialCallToAction());
    }

    public void Init()
    {
        tab_corpsinventory_id = TabCorpsInventoryId.None;
        hold_node = target_node = null;
        is_holdItem = is_FromBags = is_touch_begin = is_touch_drag = false;
        mageArmys = new(); hunterArmys = new(); paladinArmys = new(); priestArmys = new();
        foreach (var kind in CorpsKinds.Rows) kind.State.Attach(ListOf(kind.Id)!);
        foreach (var tab in new[] { transform_tab_mage, transform_tab_hunter, transform_tab_paladin, transform_tab_priest }) tab.SetActive(false);
        transform_tab = null;
        position_region_top_left = transform_region_top_left.Position;
        position_region_bottom_right = transform_region_bottom_right.Position;
        var halfWidth = camera.Aspect * camera.OrthographicSize;
        position_region_top_left.X = half_width_item_grid - halfWidth;
        position_region_bottom_right.X = halfWidth - half_width_item_grid;
        is_ready = true;
    }

    /// <summary>
    /// A tampered save can list any number of units; past this many per kind the rest stay in the
    /// save but are not put on the board, so start-up cannot stall or run out of memory.
    /// </summary>
    public const int MaxRebuiltPerKind = 500;

    /// <summary>Rebuilds the units from the save on free spots of the board; levels of 0 or less are skipped and stay saved.</summary>
    public void InitCorps()
    {
        foreach (var kind in CorpsKinds.All)
        {
            var levels = UserData.Instance!.GetCorpsArrayLevel(kind);
            if (levels == null) continue;
            var unplaced = CorpsKinds.Of(kind)!.State.Unplaced;
            var placed = 0;
            foreach (var level in levels.ToArray())
            {
                if (level <= 0 || placed == MaxRebuiltPerKind || InstanceCorpsIcon(level, kind, GetFreeRandomPosition(kind), is_load: true) == null)
                {
                    unplaced.Add(level);
                    continue;
                }
                placed++;
            }
            Restack(kind);
            if (placed == MaxRebuiltPerKind && unplaced.Count > 0)
                Runtime.Log.Warn($"the save lists more than {MaxRebuiltPerKind} {kind} units; the rest stay saved but off the board");
        }
        foreach (var kind in CorpsKinds.All) ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshInventoryCount, kind);
    }

    public List<INode>? ListOf(TabCorpsInventoryId id) => CorpsKinds.Pick(id, mageArmys, hunterArmys, paladinArmys, priestArmys);

    public Node? ContainerOf(TabCorpsInventoryId id) => CorpsKinds.Pick(id, transform_tab_mage, transform_tab_hunter, transform_tab_paladin, transform_tab_priest);

    public Sprite? GetIcon(TabCorpsInventoryId id, int level) => CorpsKinds.Pick(id, mageArmy_icons, hunterArmy_icons, paladinArmy_icons, priestArmy_icons)?.GetIcon(level);

    public Sprite? GetMageArmyIcon(int _level) => mageArmy_icons.GetIcon(_level);
    public Sprite? GetHunterArmyIcon(int _level) => hunterArmy_icons.GetIcon(_level);
    public Sprite? GetPaladinArmyIcon(int _level) => paladinArmy_icons.GetIcon(_level);
    public Sprite? GetPriestArmyIcon(int _level) => priestArmy_icons.GetIcon(_level);
    public Sprite? GetOutSideIcon(int _level) => outsid_icons.GetIcon(_level);

    /// <summary>Spawns one unit of the current kind on a free spot; false (nothing changed) when the tab is full.</summary>
    public bool InstanceCorpsItem()
    {
        if (IsTabFullItem()) return false;
        var level = Blessings.SpawnLevel(GameConfig.Instance.default_item_corps_level, CorpsKinds.Of(tab_corpsinventory_id)?.MaxLevel ?? 1);
        var place = GetFreeRandomPosition(tab_corpsinventory_id);
        if (InstanceCorpsIcon(level, tab_corpsinventory_id, place, is_load: false) == null) return false;
        StatsBook.Spawn();
        Restack(tab_corpsinventory_id);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshInventoryCount, tab_corpsinventory_id);
        return true;
    }

    public bool NoticeMaxCorpsInInventory()
    {
        if (tab_corpsinventory_id == TabCorpsInventoryId.None || !CorpsKinds.IsFull(tab_corpsinventory_id)) return false;
        MessageFullInventory(tab_corpsinventory_id);
        return true;
    }

    /// <summary>Tells the player the kind's tab is full; an unknown kind shows an empty message.</summary>
    public static void MessageFullInventory(TabCorpsInventoryId id) => MessageExtension.DisplayMessage(CorpsKinds.Of(id)?.FullMessage ?? "");

    public bool IsTabFullItem() => tab_corpsinventory_id == TabCorpsInventoryId.None || CorpsKinds.IsFull(tab_corpsinventory_id);

    public INode? InstanceCorpsIcon(int level, TabCorpsInventoryId id, Vector3 position, bool is_load)
    {
        var container = ContainerOf(id);
        if (container == null) return null;
        var node = PoolGlobalExtension.GetPool(CorpsKinds.PoolId(id), false);
        var unit = node?.GetComponent<INode>();
        if (node == null || unit == null)
        {
            Runtime.Log.Error($"no {id} unit could be taken from its pool");
            return null;
        }
        node.SetParent(container, worldPositionStays: true);
        unit.Init(level);
        unit.SetPosition(new Vector2(position.X, position.Y));
        unit.SetRendererPosition(new Vector3(position.X, position.Y, 0));
        unit.SetBusy(false);
        if (!is_load) unit.FxInit();
        node.SetActive(true);
        SetItemInTab(unit, id, is_load);
        return unit;
    }

    public void SetItemInTab(INode item, TabCorpsInventoryId tab, bool is_load)
    {
        var list = ListOf(tab);
        if (list == null) return;
        list.Add(item);
        if (!is_load) CorpsKinds.Of(tab)!.State.MarkChanged();
    }

    public void RemoveItemInTab(INode item, TabCorpsInventoryId tab)
    {
        var list = ListOf(tab);
        if (list == null) return;
        if (list.Remove(item)) CorpsKinds.Of(tab)!.State.MarkChanged();
    }

    public INode? GetItemWithPosition(Vector3 _position, TabCorpsInventoryId _id) => HitTest(_position, _id, half_width_item_grid, half_height_item_grid);
    // The held unit is drawn on top of everything but is not a drop target while another unit is under the point.
    public INode? GetItemWithDrapPosition(Vector3 _position, TabCorpsInventoryId _id) =>
        HitTest(_position, _id, half_width_drapitem_grid, half_height_drapitem_grid, hold_node);

    /// <summary>
    /// Of the units under the point, the one drawn on top (the last sibling): the one the player
    /// sees. <paramref name="last"/> is chosen only when no other unit is under the point.
    /// </summary>
    private INode? HitTest(Vector3 p, TabCorpsInventoryId id, float halfWidth, float halfHeight, INode? last = null)
    {
        var list = ListOf(id);
        if (list == null) return null;
        INode? top = null;
        var topIndex = -1;
        var lastHit = false;
        foreach (var u in list)
        {
            if (u == null) continue;
            if (!(u.position.X - halfWidth < p.X && p.X < u.position.X + halfWidth && u.position.Y - halfHeight < p.Y && p.Y < u.position.Y + halfHeight))
                continue;
            if (ReferenceEquals(u, last)) { lastHit = true; continue; }
            var index = u.Node.SiblingIndex;
            if (index > topIndex) { top = u; topIndex = index; }
        }
        return top ?? (lastHit ? last : null);
    }

    public bool IsPositionInRangeGrid(Vector3 position) =>
        position_region_top_left.X < position.X && position.X < position_region_bottom_right.X &&
        position_region_bottom_right.Y < position.Y && position.Y < position_region_top_left.Y;


    public void SwitchTab(TabCorpsInventoryId id)
    {
        var container = ContainerOf(id);
        if (container == null) return;
        if (transform_tab != null && id != tab_corpsinventory_id)
        {
            transform_tab.SetActive(false);
            // A switch is the player's touch: a merge hint would go on pointing at units no longer shown.
            Tutorial.Instance?.PostTapAnyWhere();
        }
        transform_tab = container;
        tab_corpsinventory_id = id;
        if (!container.ActiveSelf) container.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The save's lists are the truth again once no board holds the units.
        if (ReferenceEquals(Instance, this) || Instance == null)
        {
            if (UserData.Instance is { } user) RunData.Current.WriteBoardInto(user);
            foreach (var kind in CorpsKinds.Rows) kind.State.Detach();
        }
    }

    public void SetUICorps(IBestCorpsDisplay middleUI) => middleUIPanel ??= middleUI;

    public Vector3 ConvertScreenTouchToPoint() => ConvertTouchToPoint(Runtime.Pointer.Position);
    public Vector3 ConvertTouchToPoint(Vector2 touch_position) => camera.ScreenToWorld(touch_position);
}
