namespace MergeLegion.Game.Battle;

/// <summary>
/// A span of game time that an effect plays over, read as progress. Started in one frame, it
/// first moves in the next, and it ends in the frame its whole duration has passed (to 1e-6 s),
/// as the tweens do; effects that move themselves this way start and run without allocating.
/// </summary>
public struct EffectTime
{
    private const double Tolerance = 1e-6;
    private double _start;
    private float _duration;

    public bool Running { get; private set; }

    public void Start(double now, float duration)
    {
        _start = now;
        _duration = float.IsFinite(duration) && duration > 0 ? duration : 0f;
        Running = true;
    }

    public void Stop() => Running = false;

    /// <summary>Progress 0…1 at <paramref name="now"/>; <paramref name="done"/> when the span has passed.</summary>
    public float Progress(double now, out bool done)
    {
        var elapsed = now - _start;
        done = elapsed + Tolerance >= _duration;
        return done ? 1f : (float)(elapsed / _duration);
    }

    public static float OutQuad(float t) => 1f - (1f - t) * (1f - t);
}
