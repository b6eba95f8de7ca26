using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Tweening;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Board;

/// <summary>
/// The three unit animations of the board. Each first completes the node's running tweens with
/// their completions, so an earlier animation's completion (one that frees the board's input
/// lock, say) is never lost. The forms with an argument and a static completion allocate
/// nothing, which matters for automatic merging that runs all game long.
/// </summary>
public static class MergeAnimations
{
    /// <summary>Pop: jump to 1.3 times the scale read now, back in 0.2 s with an overshoot.</summary>
    public static void FxPutNode(Node tf1, Action? OnCompleted) => FxPutNode(tf1, OnCompleted, OnCompleted == null ? null : static a => a!());

    /// <inheritdoc cref="FxPutNode(Node, Action?)"/>
    public static void FxPutNode<T>(Node tf1, T argument, Action<T>? onCompleted)
    {
        var s = tf1.LocalScale;
        tf1.Runtime.Tweens.Complete(tf1, true);
        tf1.LocalScale = s * 1.3f;
        var t = tf1.ScaleTo(s, Durations.DurationMovingMerge).SetEase(Ease.OutBack);
        if (onCompleted != null) t.OnComplete(argument, onCompleted);
    }

    /// <summary>Slide to a world point in 0.2 s.</summary>
    public static void FxMoveNode(Vector3 position, Node tf1, Action? OnCompleted) =>
        FxMoveNode(position, tf1, OnCompleted, OnCompleted == null ? null : static a => a!());

    /// <inheritdoc cref="FxMoveNode(Vector3, Node, Action?)"/>
    public static void FxMoveNode<T>(Vector3 position, Node tf1, T argument, Action<T>? onCompleted)
    {
        tf1.Runtime.Tweens.Complete(tf1, true);
        var t = tf1.MoveTo(position, Durations.DurationMovingMerge);
        if (onCompleted != null) t.OnComplete(argument, onCompleted);
    }

    /// <summary>The two units spring one unit apart and back together at <paramref name="position"/> (0.4 s).</summary>
    public static void FxMergeTwo(Vector3 position, Node tf1, Node tf2, Action? OnCompleted) =>
        FxMergeTwo(position, tf1, tf2, OnCompleted, OnCompleted == null ? null : static a => a!());

    /// <inheritdoc cref="FxMergeTwo(Vector3, Node, Node, Action?)"/>
    public static void FxMergeTwo<T>(Vector3 position, Node tf1, Node tf2, T argument, Action<T>? onCompleted)
    {
        var tweens = tf1.Runtime.Tweens;
        tweens.Complete(tf1, true);
        tweens.Complete(tf2, true);
        tf1.LocalPosition = position;
        tf2.LocalPosition = position;
        var d = Durations.DurationMovingMerge;
        tf1.LocalMoveXTo(position.X - 1f, d).OnComplete(new SpringBack<T>(tf1, position.X, default!, null), SpringBack<T>.Run);
        tf2.LocalMoveXTo(position.X + 1f, d).OnComplete(new SpringBack<T>(tf2, position.X, argument, onCompleted), SpringBack<T>.Run);
    }

    /// <summary>The way back of one unit of a merge, and what runs once it is there.</summary>
    private readonly record struct SpringBack<T>(Node Node, float X, T Argument, Action<T>? Done)
    {
        public static void Run(SpringBack<T> b)
        {
            var back = b.Node.LocalMoveXTo(b.X, Durations.DurationMovingMerge);
            if (b.Done != null) back.OnComplete(b.Argument, b.Done);
        }
    }
}
