/*
 * Derives the frame from the clock time since the component was last enabled, not from a per-frame
 * count, so a slow frame skips sprites instead of slowing the animation.
 */
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>Flips a sprite renderer through frames at a fixed rate; restarts each time it is enabled.</summary>
public sealed class SpriteFrames : Component
{
    public SpriteRenderer? Target;
    public Sprite?[] Frames = Array.Empty<Sprite?>();
    public float FramesPerSecond = 12f;
    public bool Loop;
    private double _startedAt;

    public float Length => Frames.Length / MathF.Max(FramesPerSecond, 0.001f);

    protected override void OnEnable()
    {
        _startedAt = Runtime.Clock.Time;
        Target ??= Node.GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected override void Update()
    {
        if (Frames.Length == 0 || Target == null) return;
        var frame = (int)((Runtime.Clock.Time - _startedAt) * FramesPerSecond);
        // At 12 frames per second, 0.5 s gives frame 6: with 4 sprites a loop shows 6 % 4 = 2,
        // otherwise index 3 stays up.
        if (Loop) frame %= Frames.Length;
        Show(Math.Min(frame, Frames.Length - 1));
    }

    private void Show(int index)
    {
        if (Target != null && index < Frames.Length) Target.Sprite = Frames[index];
    }
}
