using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>
/// Automatic merging: while the player's switch is on, one equal pair of the open tab merges per
/// period; with every tab chosen, each other tab merges one pair too, at once, since no one sees it.
/// </summary>
public sealed partial class CorpsInventory
{
    public bool IsAutoMatic = true;
    public bool IsAutoMaticTest;
    public float _TimeRecall;
    public float _TimeForRecallBack = 3f;

    /// <summary>The player's automatic-merge switch, kept in the preferences so it is found as it was left.</summary>
    public const string AutoMergePrefKey = "auto_merge";

    /// <summary>The switch as last left by the player; the scene's default when it was never touched.</summary>
    private void ReadAutoMergeSwitch()
    {
        var prefs = Runtime.Prefs;
        if (prefs.HasKey(AutoMergePrefKey)) IsAutoMaticTest = prefs.GetInt(AutoMergePrefKey) == 1;
    }

    public void SetAutoMerge(bool on)
    {
        IsAutoMaticTest = on;
        Runtime.Prefs.SetInt(AutoMergePrefKey, on ? 1 : 0);
    }

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds ShortPause = new(0.3f);

    /// <summary>
    /// The first pair of equal levels in list order (i before j) that can still merge, or null.
    /// Pairs at the maximum level are passed over, so they never hold up the pairs behind them. No randomness.
    /// </summary>
    public INode[]? GetRandomTowItemInTabWithSameLevel() => TryGetMergePair(out var first, out var second) ? new[] { first, second } : null;

    /// <summary>As <see cref="GetRandomTowItemInTabWithSameLevel"/>, without an array: the merge loop asks every period.</summary>
    public bool TryGetMergePair(out INode first, out INode second) => TryGetMergePair(tab_corpsinventory_id, out first, out second);

    /// <inheritdoc cref="TryGetMergePair(out INode, out INode)"/>
    public bool TryGetMergePair(TabCorpsInventoryId kind, out INode first, out INode second)
    {
        first = second = null!;
        var list = ListOf(kind);
        if (list == null || list.Count < 2) return false;
        var max = CorpsKinds.MaxLevel(kind);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].level >= max) continue;
            for (var j = i + 1; j < list.Count; j++)
            {
                if (list[i].level != list[j].level) continue;
                first = list[i];
                second = list[j];
                return true;
            }
        }
        return false;
    }

    public Vector3[]? GetRandomPositionTowItemInTabWithSameLevel()
    {
        if (!TryGetMergePair(out var first, out var second)) return null;
        return new[] { new Vector3(first.position.X, first.position.Y, 0), new Vector3(second.position.X, second.position.Y, 0) };
    }

    public IEnumerator<object?> _EnumeratorTutorialCallToAction()
    {
        while (IsAutoMatic)
        {
            _TimeRecall += 1;
            if (_TimeRecall < _TimeForRecallBack)
            {
                yield return OneSecond;
                continue;
            }
            _TimeRecall = 0;
            yield return _EnumeratorHowToMerge();
        }
    }

    /// <summary>
    /// One automatic merge: wait until the switch is on and play is not on hold, count it as a
    /// touch (the hints wait), a short pause, wait until no finger is down and the board is
    /// ready, then merge the first equal pair. A routine object kept and re-armed, since the
    /// loop runs one every period all game long.
    /// </summary>
    public IEnumerator<object?> _EnumeratorHowToMerge() => (_mergeStep ??= new MergeStep(this)).Arm();

    private MergeStep? _mergeStep;

    private sealed class MergeStep(CorpsInventory board) : IEnumerator<object?>
    {
        private int _state;

        public MergeStep Arm()
        {
            _state = 0;
            Current = null;
            return this;
        }

        public object? Current { get; private set; }

        public bool MoveNext()
        {
            Current = null;
            switch (_state)
            {
                case 0:
                    if (!board.IsAutoMaticTest || DialogExtension.IsPlayOnHold()) return true;
                    Tutorial.Instance?.PostTapAnyWhere();
                    Current = ShortPause;
                    _state = 1;
                    return true;
                case 1:
                    if (board.is_touch_begin || !board.is_ready || DialogExtension.IsPlayOnHold()) return true;
                    _state = 2;
                    var merged = board.MergeHiddenTabs();
                    if (!board.TryGetMergePair(out var held, out var target)) return merged;
                    board.StartAutoMerge(held, target);
                    Current = ShortPause;
                    return true;
                default:
                    return false;
            }
        }

        public void Reset() => Arm();

        public void Dispose() { }
    }

    /// <summary>With every tab chosen: one pair of each tab not on show merges; true when any did.</summary>
    private bool MergeHiddenTabs()
    {
        if (!ComfortPrefs.AutoMergeAllTabs) return false;
        var merged = false;
        foreach (var row in CorpsKinds.Rows)
        {
            if (row.Id == tab_corpsinventory_id || !TryGetMergePair(row.Id, out var held, out var target)) continue;
            ApplyMerge(row.Id, held, target, target.position);
            merged = true;
        }
        return merged;
    }

    /// <summary>Takes the lock, slides the first unit onto the second, then merges them as a drop would.</summary>
    private void StartAutoMerge(INode held, INode target)
    {
        var kind = tab_corpsinventory_id;
        var place = target.position;
        is_ready = false;
        var shown = target.Node.Position;
        var job = new MergeJob(this, kind, held, target, place, FromAutoMerge: true);
        held.Node.MoveTo(shown, 0.1f).OnComplete((job, shown),
            static slid => MergeAnimations.FxMergeTwo(slid.shown, slid.job.Held.Node, slid.job.Target.Node, slid.job, MergeJob.Complete));
    }
}
