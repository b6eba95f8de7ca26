using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// A clip: sprite frames at a rate and/or a sampler that poses the node at a time, plus named
/// events at set times ("start", "action", "end"). Length is frames / rate unless given.
/// </summary>
public sealed class AnimationClip
{
    public AnimationClip(string name) { Name = name; }

    public string Name { get; }
    public Sprite?[] Frames = Array.Empty<Sprite?>();
    public float FramesPerSecond = 12f;
    public bool Loop;
    /// <summary>Poses the animated node at a clip time (scale bounces, fades); optional.</summary>
    public Action<Node, float>? Sampler;
    public readonly List<(float time, string name)> Events = new();
    private float? _length;

    public float Length
    {
        get => _length ?? (Frames.Length == 0 ? 0f : Frames.Length / MathF.Max(FramesPerSecond, 0.001f));
        set => _length = value;
    }

    public AnimationClip AddEvent(float time, string name)
    {
        Events.Add((time, name));
        Events.Sort((a, b) => a.time.CompareTo(b.time));
        return this;
    }

    public Sprite? FrameAt(float time)
    {
        if (Frames.Length == 0) return null;
        var index = (int)(time * FramesPerSecond);
        return Frames[Math.Clamp(index, 0, Frames.Length - 1)];
    }
}
