using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>The board's touch routine: press, drag and release with their outcomes, and the merge completion.</summary>
public sealed partial class CorpsInventory
{
    /// <summary>Below this many world units a touch is still a tap.</summary>
    public const float DragThreshold = 0.1f;

    /// <summary>The tab the current touch began on: a unit held across a tab switch only goes back.</summary>
    private TabCorpsInventoryId _touchTab;

    protected override void Update()
    {
        if (!is_ready) return;
        var pointer = Runtime.Pointer;

        if (!is_touch_begin && pointer.WentDown && !DialogExtension.IsAnyDialogOpen())
            if (!Press(WorldPoint(pointer.DownPosition))) return;

        if (pointer.WentUp)
        {
            if (is_touch_begin) Release(WorldPoint(pointer.UpPosition));
        }
        else if (is_touch_begin)
        {
            Drag(WorldPoint(pointer.Position));
        }
    }

    private Vector3 WorldPoint(Vector2 screen)
    {
        var p = ConvertTouchToPoint(screen);
        p.Z = 0;
        return p;
    }

    /// <summary>False when the press hit a busy unit (the frame ends there).</summary>
    private bool Press(Vector3 p)
    {
        begin_position = p;
        hold_node = GetItemWithPosition(p, tab_corpsinventory_id);
        if (hold_node != null && hold_node.IsBusy())
        {
            hold_node.FxInit();
            hold_node.TouchBusy();
            return false;
        }
        if (hold_node != null)
        {
            offset_position = new Vector3(p.X - hold_node.position.X, p.Y - hold_node.position.Y, 0);
            is_holdItem = is_FromBags = true;
            hold_node.Node.SetAsLastSibling();
        }
        else
        {
            offset_position = Vector3.Zero;
            is_holdItem = is_FromBags = false;
        }
        is_touch_begin = true;
        _touchTab = tab_corpsinventory_id;
        Tutorial.Instance?.PostTapAnyWhere();
        return true;
    }

    private void Drag(Vector3 p)
    {
        drag_position = p;
        if (!is_touch_drag)
        {
            var d = new Vector2(begin_position.X - p.X, begin_position.Y - p.Y);
            if (d.Length() < DragThreshold) return;
            is_touch_drag = true;
        }
        if (is_holdItem) is_update = true;
    }

    private void Release(Vector3 p)
    {
        begin_position = p;
        target_node = GetItemWithDrapPosition(p, tab_corpsinventory_id);
        var d = new Vector3(p.X - offset_position.X, p.Y - offset_position.Y, 0);
        begin_position = new Vector3(d.X, d.Y, begin_position.Z);

        if (!is_touch_drag && target_node != null && hold_node != null && target_node.index == hold_node.index)
        {
            // a tap on a unit
        }
        else if (!is_holdItem || hold_node == null)
        {
            // nothing held
        }
        else if (_touchTab != tab_corpsinventory_id)
        {
            // The tab was switched while the unit was held: dropping it on another kind's units
            // would merge across kinds and spoil both kinds' counts and save lists.
            SendBack();
        }
        else if (target_node != null && !target_node.IsBusy() && target_node.index != hold_node.index)
        {
            if (target_node.level != hold_node.level) Place(d);
            else if (target_node.level >= CorpsKinds.MaxLevel(tab_corpsinventory_id)) SendBack();
            else Merge();
        }
        else if (IsPositionInRangeGrid(d) && target_node == null)
        {
            // The finger can be clear of every unit while the unit it carries, grabbed off its
            // centre, would cover one: that is no empty spot, so it is laid beside instead.
            if (Overlaps(d, ListOf(tab_corpsinventory_id)!, hold_node)) Place(d);
            else PutDown(d);
        }
        else SendBack();

        is_touch_begin = is_touch_drag = is_holdItem = false;
    }

    /// <summary>Dropped on a unit of another level: laid down at the nearest free place beside it, or sent back.</summary>
    private void Place(Vector3 d)
    {
        target_node = null;
        var spot = NearestFreePosition(d, tab_corpsinventory_id, hold_node);
        if (spot is { } free) PutDown(free);
        else SendBack();
    }

    private void PutDown(Vector3 d)
    {
        is_ready = false;
        var unit = hold_node!;
        unit.SetPosition(new Vector2(d.X, d.Y));
        unit.SetRendererPosition(new Vector3(d.X, d.Y, 0));
        MergeAnimations.FxPutNode(unit.Node, this, static board => board.is_ready = true);
        hold_node = null;
        Restack(tab_corpsinventory_id);
    }

    /// <summary>
    /// Slides the held unit back to its place. Also used for a refused merge of two units at the
    /// highest level, so the unit is never left shown away from where it really is.
    /// </summary>
    private void SendBack()
    {
        is_ready = false;
        var unit = hold_node!;
        var q = unit.position;
        MergeAnimations.FxMoveNode(new Vector3(q.X, q.Y, 0), unit.Node, () =>
        {
            is_ready = true;
            unit.SetPosition(q);
            unit.SetRendererPosition(new Vector3(q.X, q.Y, 0));
            if (hold_node == unit) hold_node = null;
        });
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_UnBox);
    }

    private void Merge()
    {
        is_ready = false;
        var kind = tab_corpsinventory_id;
        var held = hold_node!;
        var target = target_node!;
        var place = target.position;
        MergeAnimations.FxMergeTwo(new Vector3(place.X, place.Y, 0), held.Node, target.Node,
            new MergeJob(this, kind, held, target, place, FromAutoMerge: false), MergeJob.Complete);
    }

    /// <summary>What a merge's completion needs, carried without a closure so a merge allocates nothing.</summary>
    private readonly record struct MergeJob(CorpsInventory Board, TabCorpsInventoryId Kind, INode Held, INode Target, Vector2 Place, bool FromAutoMerge)
    {
        public static void Complete(MergeJob j) => j.Board.CompleteMerge(j.Kind, j.Held, j.Target, j.Place, j.FromAutoMerge);
    }

    /// <summary>What a finished merge animation does, for a drop and for an automatic merge alike.</summary>
    private void CompleteMerge(TabCorpsInventoryId kind, INode held, INode target, Vector2 place, bool fromAutoMerge)
    {
        if (!IsAlive) return;
        if (!fromAutoMerge || hold_node == held) hold_node = null;
        target.Node.LocalScale = Vector3.Zero;
        target.Node.ScaleTo(Vector3.One, Durations.DurationScale).SetEase(Ease.OutBack).OnComplete(this, static board => board.is_ready = true);
        if (!fromAutoMerge || target_node == target) target_node = null;
        ApplyMerge(kind, held, target, place);
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_UnBox);
        PoolFxExtension.PlaceFx(PoolEnums.PoolFxId.fx_merge, new Vector3(place.X, place.Y, 0));
    }

    /// <summary>What a merge changes, seen or not: the held unit leaves, the target rises a level, the strip and the counts follow.</summary>
    private void ApplyMerge(TabCorpsInventoryId kind, INode held, INode target, Vector2 place)
    {
        RemoveItemInTab(held, kind);
        held.ReturnToPools();
        var newLevel = target.level + 1;
        target.Init(newLevel);
        target.SetPosition(place);
        target.SetRendererPosition(new Vector3(place.X, place.Y, 0));
        CorpsKinds.Of(kind)!.State.MarkChanged();
        StatsBook.Merge();
        middleUIPanel?.SetCorps(kind, newLevel);
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshInventoryCount, kind);
    }

    /// <summary>After all updates: the held unit follows the finger, keeping the grab offset.</summary>
    protected override void LateUpdate()
    {
        if (!is_ready || !is_update) return;
        begin_position = new Vector3(drag_position.X - offset_position.X, drag_position.Y - offset_position.Y, begin_position.Z);
        if (hold_node is { IsAlive: true }) hold_node.SetRendererPosition(begin_position);
        is_update = false;
    }
}
