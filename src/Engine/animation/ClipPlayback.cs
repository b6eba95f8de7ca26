using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// Plays one clip forward in time: wraps looping clips, stops others at their end, and reports
/// every event whose time was passed (each loop again), in time order.
/// </summary>
internal sealed class ClipPlayback
{
    public AnimationClip? Clip { get; private set; }
    private const double Tolerance = 1e-6;
    private double _time;
    public float Time => (float)_time;
    public bool IsPlaying { get; private set; }

    public void Start(AnimationClip clip)
    {
        Clip = clip;
        _time = 0;
        IsPlaying = true;
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Shows the clip's frame for the current time and lets its sampler pose the node.</summary>
    public void Pose(SpriteRenderer? target, Node posed)
    {
        var clip = Clip;
        if (clip == null) return;
        if (target != null && clip.Frames.Length > 0) target.Sprite = clip.FrameAt(Time);
        clip.Sampler?.Invoke(posed, Time);
    }

    /// <summary>Advances by <paramref name="dt"/> (already scaled by speed); events at time 0 fire on the first advance.</summary>
    public void Advance(float dt, bool firstAdvance, Action<string> onEvent)
    {
        var clip = Clip;
        if (clip == null || !IsPlaying) return;
        double length = clip.Length;
        var from = _time;
        var to = _time + Math.Max(0f, dt);
        if (firstAdvance) Fire(clip, double.NegativeInfinity, 0, onEvent);
        if (length <= 0f)
        {
            Fire(clip, 0, double.PositiveInfinity, onEvent);
            _time = 0;
            if (!clip.Loop) IsPlaying = false;
            return;
        }
        while (to + Tolerance >= length)
        {
            Fire(clip, from, length, onEvent);
            if (!clip.Loop)
            {
                _time = length;
                IsPlaying = false;
                return;
            }
            to = Math.Max(0, to - length);
            from = 0;
            Fire(clip, double.NegativeInfinity, 0, onEvent); // events at the loop's start
            if (Clip != clip || !IsPlaying) return;
        }
        Fire(clip, from, to, onEvent);
        if (Clip == clip) _time = to;
    }

    /// <summary>Events with from &lt; time ≤ to.</summary>
    private void Fire(AnimationClip clip, double from, double to, Action<string> onEvent)
    {
        foreach (var (time, name) in clip.Events)
        {
            if (time <= from + Tolerance && from != double.NegativeInfinity || time > to + Tolerance) continue;
            onEvent(name);
            if (Clip != clip || !IsPlaying) return; // an event switched clips
        }
    }
}
