using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// The three unit animations of the board. Each first completes the node's running tweens with
/// their completions, so an earlier animation's completion (one that frees the board's input
/// lock, say) is never lost.
/// </summary>
public static class MergeAnimations
{
    /// <summary>Pop: jump to 1.3 times the scale read now, back in 0.2 s with an overshoot.</summary>
    public static void FxPutNode(Node tf1, Action? OnCompleted)
    {
        var tweens = tf1.Runtime.Tweens;
        var s = tf1.LocalScale;
        tweens.Complete(tf1, true);
        tf1.LocalScale = s * 1.3f;
        var t = tweens.To(() => tf1.LocalScale, v => tf1.LocalScale = v, s, Durations.DurationMovingMerge).SetEase(Ease.OutBack).SetTarget(tf1);
        if (OnCompleted != null) t.OnComplete(OnCompleted);
    }

    /// <summary>Slide to a world point in 0.2 s.</summary>
    public static void FxMoveNode(Vector3 position, Node tf1, Action? OnCompleted)
    {
        var tweens = tf1.Runtime.Tweens;
        tweens.Complete(tf1, true);
        var t = tweens.To(() => tf1.Position, v => tf1.Position = v, position, Durations.DurationMovingMerge).SetTarget(tf1);
        if (OnCompleted != null) t.OnComplete(OnCompleted);
    }

    /// <summary>The two units spring one unit apart and back together at <paramref name="position"/> (0.4 s).</summary>
    public static void FxMergeTwo(Vector3 position, Node tf1, Node tf2, Action? OnCompleted)
    {
        var tweens = tf1.Runtime.Tweens;
        tweens.Complete(tf1, true);
        tweens.Complete(tf2, true);
        tf1.LocalPosition = position;
        tf2.LocalPosition = position;
        var d = Durations.DurationMovingMerge;
        tweens.To(() => tf1.LocalPosition.X, x => tf1.LocalPosition = tf1.LocalPosition with { X = x }, position.X - 1f, d).SetTarget(tf1)
            .OnComplete(() => tweens.To(() => tf1.LocalPosition.X, x => tf1.LocalPosition = tf1.LocalPosition with { X = x }, position.X, d).SetTarget(tf1));
        tweens.To(() => tf2.LocalPosition.X, x => tf2.LocalPosition = tf2.LocalPosition with { X = x }, position.X + 1f, d).SetTarget(tf2)
            .OnComplete(() =>
            {
                var back = tweens.To(() => tf2.LocalPosition.X, x => tf2.LocalPosition = tf2.LocalPosition with { X = x }, position.X, d).SetTarget(tf2);
                if (OnCompleted != null) back.OnComplete(OnCompleted);
            });
    }
}
