using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>The strip between battle and board: each kind's best unit so far, the barracks levels and the hero level.</summary>
public sealed class MiddleUIPanel : Component, IBestCorpsDisplay
{
    public Image image_icon_mageArmy = null!, image_icon_hunterArmy = null!, image_icon_paladinArmy = null!, image_icon_priestArmy = null!;
    public CorpsIcon mageArmy_icons = new(), hunterArmy_icons = new(), paladinArmy_icons = new(), priestArmy_icons = new();
    /// <summary>Record of each kind's best level, by kind index (1..4); null until a kind has a unit.</summary>
    public CorpsLevelRecord?[] corps_info = new CorpsLevelRecord?[5];
    public Text[] barracksLv = Array.Empty<Text>();
    public Text heroLv = null!;
    /// <summary>Optional level labels under each kind's picture (our addition to the strip).</summary>
    public Text?[] corpsLv = new Text?[5];

    private Action<ActionParam>? _onBarrack;

    protected override void Awake()
    {
        Init();
        InitScript();
        InitEvent();
        RefreshBarrackUI(default);
    }

    protected override void OnDestroy() => RemoveEvent();

    public void Init()
    {
        foreach (var kind in CorpsKinds.All) SetCorps(kind, Math.Max(CorpsKinds.HighestLevel(kind), BestSavedUnit(kind)));
    }

    /// <summary>
    /// The best unit the save lists: a save whose highest levels lag its units (hand-made, or
    /// from a build that kept fewer keys) would otherwise show and fight with a lesser unit
    /// than the board holds. Levels past the kind's last are taken as its last.
    /// </summary>
    private static int BestSavedUnit(TabCorpsInventoryId kind)
    {
        var best = 0;
        if (UserData.Instance?.GetCorpsArrayLevel(kind) is { } levels)
            foreach (var level in levels) best = Math.Max(best, level);
        return Math.Min(best, CorpsKinds.MaxLevel(kind));
    }

    public void InitScript()
    {
        var board = Singleton<CorpsInventory>.InstanceAwake();
        board?.SetUICorps(this);
    }

    public void InitEvent()
    {
        _onBarrack ??= RefreshBarrackUI;
        ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshBarrack, _onBarrack);
    }

    public void RemoveEvent() => ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshBarrack, RefreshBarrackUI);

    /// <summary>Raises the kind's highest level in the save (never lowers it) and shows its picture.</summary>
    public void SetCorps(TabCorpsInventoryId id, int corps_level)
    {
        if (CorpsKinds.Of(id) is not { } kind) return;
        var user = UserData.Instance!;
        var highest = Math.Max(kind.HighestLevel(user), corps_level);
        kind.SetHighestLevel(user, highest);
        var app = AppManager.Instance;
        corps_info[kind.Index] = corps_level != 0 && app != null ? kind.Record(app, highest) : null;
        Show(CorpsKinds.Pick(id, image_icon_mageArmy, image_icon_hunterArmy, image_icon_paladinArmy, image_icon_priestArmy)!,
            CorpsKinds.Pick(id, mageArmy_icons, hunterArmy_icons, paladinArmy_icons, priestArmy_icons)!, id, corps_level, highest);
    }

    private void Show(Image image, CorpsIcon icons, TabCorpsInventoryId kind, int corps_level, int highest)
    {
        var label = corpsLv[(int)kind];
        if (corps_level == 0)
        {
            image.Enabled = false;
            if (label != null) label.Value = "";
            return;
        }
        image.Enabled = true;
        // A level beyond the picture set (a tampered save) shows the highest picture there is.
        image.Sprite = icons.GetIcon(highest) ?? icons.GetIcon(Math.Min(highest, CorpsKinds.MaxLevel(kind)));
        if (label != null) label.Value = highest.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Where a kind's troops leave from: its best unit's picture in the strip and that picture's world point.</summary>
    public bool TryGetTroopSource(TabCorpsInventoryId id, out Engine.Rendering.Sprite? picture, out System.Numerics.Vector3 world)
    {
        var image = CorpsKinds.Pick(id, image_icon_mageArmy, image_icon_hunterArmy, image_icon_paladinArmy, image_icon_priestArmy);
        if (image == null)
        {
            picture = null;
            world = default;
            return false;
        }
        picture = image.Enabled ? image.Sprite : null;
        world = image.Node.Position;
        return true;
    }

    public void RefreshBarrackUI(ActionParam param)
    {
        var app = AppManager.Instance;
        var user = UserData.Instance!;
        if (app != null)
        {
            for (var i = 0; i < app.GetLengthBarracksLevelUp() && i < barracksLv.Length; i++)
            {
                var entry = app.GetBarracksLevelUpByIndex(i);
                if (entry == null) continue;
                barracksLv[i].Value = "Lv." + (user.GetLevelGear(entry.barracks_id) + 1).ToString(CultureInfo.InvariantCulture);
            }
        }
        heroLv.Value = "Lv. " + user.hero_level.ToString(CultureInfo.InvariantCulture);
    }
}
