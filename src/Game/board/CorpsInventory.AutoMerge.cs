using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Board;

/// <summary>Automatic merging: while the player's switch is on, one equal pair of the open tab merges per period.</summary>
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
    public INode[]? GetRandomTowItemInTabWithSameLevel()
    {
        var list = ListOf(tab_corpsinventory_id);
        if (list == null || list.Count < 2) return null;
        var max = CorpsKinds.MaxLevel(tab_corpsinventory_id);
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].level >= max) continue;
            for (var j = i + 1; j < list.Count; j++)
                if (list[i].level == list[j].level) return new[] { list[i], list[j] };
        }
        return null;
    }

    public Vector3[]? GetRandomPositionTowItemInTabWithSameLevel()
    {
        var pair = GetRandomTowItemInTabWithSameLevel();
        if (pair == null) return null;
        return new[] { new Vector3(pair[0].position.X, pair[0].position.Y, 0), new Vector3(pair[1].position.X, pair[1].position.Y, 0) };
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

    public IEnumerator<object?> _EnumeratorHowToMerge()
    {
        while (!IsAutoMaticTest || DialogExtension.IsPlayOnHold()) yield return null;
        Tutorial.Instance?.PostTapAnyWhere();
        yield return ShortPause;
        while (is_touch_begin || !is_ready || DialogExtension.IsPlayOnHold()) yield return null;

        var pair = GetRandomTowItemInTabWithSameLevel();
        if (pair == null) yield break;
        StartAutoMerge(pair[0], pair[1]);
        yield return ShortPause;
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
