using System.Numerics;

namespace MergeLegion.Engine.Tweening;

/// <summary>Tweens on a node's transform; the node is the target, so Complete/Kill(node) reach them.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector3 world, float duration) =>
        node.Runtime.Tweens.To(() => node.Position, v => node.Position = v, world, duration).SetTarget(node);

    public static Tween LocalMoveTo(this Node node, Vector3 local, float duration) =>
        node.Runtime.Tweens.To(() => node.LocalPosition, v => node.LocalPosition = v, local, duration).SetTarget(node);

    public static Tween LocalMoveXTo(this Node node, float x, float duration) =>
        node.Runtime.Tweens.To(() => node.LocalPosition.X, v => node.LocalPosition = node.LocalPosition with { X = v }, x, duration)
            .SetTarget(node);

    public static Tween ScaleTo(this Node node, Vector3 scale, float duration) =>
        node.Runtime.Tweens.To(() => node.LocalScale, v => node.LocalScale = v, scale, duration).SetTarget(node);

    public static Tween ScaleTo(this Node node, float scale, float duration) => node.ScaleTo(new Vector3(scale), duration);

    /// <summary>
    /// Shakes the local rotation around where it is when the shake starts and ends exactly there.
    /// About <paramref name="vibrato"/> swings a second, alternating in direction and fading out;
    /// <paramref name="randomness"/> (0..180 degrees) spreads each swing's size per axis, and past
    /// 90 may flip its direction. Draws from the runtime's seeded random source.
    /// </summary>
    public static Tween ShakeRotation(this Node node, float duration, Vector3 strength, int vibrato = 10, float randomness = 90)
    {
        var swings = BuildSwings(node.Runtime.Random, duration, strength, vibrato, randomness);
        var origin = Vector3.Zero;
        var started = false;
        var progress = 0f;
        return node.Runtime.Tweens.To(() => progress, p =>
            {
                if (!started)
                {
                    origin = node.LocalEulerAngles;
                    started = true;
                }
                progress = p;
                node.LocalEulerAngles = origin + Sample(swings, p);
            }, 1f, duration)
            .SetEase(Ease.Linear).SetTarget(node);
    }

    // Offsets from the rest rotation at evenly spaced points; the first and last are zero.
    private static Vector3[] BuildSwings(Randomness.IRandom random, float duration, Vector3 strength, int vibrato, float randomness)
    {
        var segments = Math.Max(2, (int)MathF.Ceiling(Math.Max(0, vibrato) * Math.Max(0f, duration)) + 1);
        var spread = Math.Clamp(float.IsNaN(randomness) ? 0f : randomness, 0f, 180f) * (MathF.PI / 180f);
        var points = new Vector3[segments + 1];
        for (var i = 1; i < segments; i++)
        {
            var fade = 1f - (float)i / segments;
            var sign = (i & 1) == 1 ? 1f : -1f;
            points[i] = new Vector3(
                strength.X * Swing(random, spread),
                strength.Y * Swing(random, spread),
                strength.Z * Swing(random, spread)) * (fade * sign);
        }
        return points;
    }

    private static float Swing(Randomness.IRandom random, float spread) => MathF.Cos(random.Range(-spread, spread));

    private static Vector3 Sample(Vector3[] points, float p)
    {
        var segments = points.Length - 1;
        var scaled = Math.Clamp(p, 0f, 1f) * segments;
        var k = Math.Min((int)scaled, segments - 1);
        return Vector3.Lerp(points[k], points[k + 1], scaled - k);
    }
}
