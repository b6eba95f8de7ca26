using System.Numerics;

namespace MergeLegion.Engine.Tweening;

/// <summary>
/// Tweens on a node's transform; the node is the target, so Complete/Kill(node) reach them.
/// Each start is allocation-free: static accessors, a pooled body, a value handle.
/// </summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 world, float duration) =>
        node.Runtime.Tweens.To(node, static n => n.Position, static (n, v) => n.Position = v, world, duration);

    public static Tween LocalMoveTo(this Node node, Vector3 local, float duration) =>
        node.Runtime.Tweens.To(node, static n => n.LocalPosition, static (n, v) => n.LocalPosition = v, local, duration);

    public static Tween LocalMoveXTo(this Node node, float x, float duration) =>
        node.Runtime.Tweens.To(node, static n => n.LocalPosition.X, static (n, v) => n.LocalPosition = n.LocalPosition with { X = v }, x, duration);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        node.Runtime.Tweens.To(node, static n => n.LocalScale, static (n, v) => n.LocalScale = v, scale, duration);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// Shakes the local rotation around where it is when the shake starts and ends exactly there.
    /// About <paramref name="vibrato"/> swings a second, alternating in direction and fading out;
    /// <paramref name="randomness"/> (0..180 degrees) spreads each swing's size per axis, and past
    /// 90 may flip its direction. Draws from the runtime's seeded random source.
    /// </summary>
    public static Tween ShakeRotation(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90)
    {
        var segments = Math.Max(2, (int)MathF.Ceiling(Math.Max(0, vibrato) * Math.Max(0f, duration)) + 1);
        var tween = node.Runtime.Tweens.ToShake(node, segments, duration, out var points);
        FillSwings(points, segments, node.Runtime.Random, strength, randomness);
        return tween;
    }

    // Offsets from the rest rotation at evenly spaced points; the first and last stay zero.
    private static void FillSwings(Vector3[] points, int segments, Randomness.IRandom random, Vector3 strength, float randomness)
    {
        var spread = Math.Clamp(float.IsNaN(randomness) ? 0f : randomness, 0f, 180f) * (MathF.PI / 180f);
        for (var i = 1; i < segments; i++)
        {
            var fade = 1f - (float)i / segments;
            var sign = (i & 1) == 1 ? 1f : -1f;
            points[i] = new Vector3(
                strength.X * Swing(random, spread),
                strength.Y * Swing(random, spread),
                strength.Z * Swing(random, spread)) * (fade * sign);
        }
    }

    private static float Swing(Randomness.IRandom random, float spread) => MathF.Cos(random.Range(-spread, spread));
}
