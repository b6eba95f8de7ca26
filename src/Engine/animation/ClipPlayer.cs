using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>A simple clip player: plays a clip by name and tells its length.</summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly ClipPlayback _playback = new();
    private bool _fresh;
    private Action<string>? _raise;

    private void Raise(string name) => Event?.Invoke(name);

    public SpriteRenderer? Target;

    public event Action<string>? Event;
    public string? Playing => _playback.IsPlaying ? _playback.Clip?.Name : null;

    public void AddClip(AnimationClip clip) => _clips[clip.Name] = clip;

    /// <summary>Plays from the start; false when there is no clip of that name.</summary>
    public bool Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip)) return false;
        _playback.Start(clip);
        _fresh = true;
        Pose();
        return true;
    }

    /// <summary>The clip's length in seconds, 0 when there is none.</summary>
    public float GetLength(string name) => _clips.TryGetValue(name, out var clip) ? clip.Length : 0f;

    public void Stop() => _playback.Stop();

    protected override void Update()
    {
        if (!_playback.IsPlaying) return;
        var fresh = _fresh;
        _fresh = false;
        _playback.Advance(Runtime.Clock.DeltaTime, fresh, _raise ??= Raise);
    }

    protected override void LateUpdate() => Pose();

    private void Pose() => _playback.Pose(Target ?? Node.GetComponent<SpriteRenderer>(), Node);
}
