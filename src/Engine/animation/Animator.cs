using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.Animation;

/// <summary>
/// An animation controller: clips by state id, a playback speed, and the clips' events raised
/// as <see cref="Event"/>. Poses its sprite renderer (and node, through the clip's sampler) in LateUpdate.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, AnimationClip> _states = new();
    private readonly ClipPlayback _playback = new();
    private bool _fresh;
    private Action<string>? _raise;

    private void Raise(string name) => Event?.Invoke(name);

    public SpriteRenderer? Target;
    public Node? PosedNode;
    public float Speed = 1f;
    public int CurrentState { get; private set; } = -1;
    public float StateTime => _playback.Time;
    public bool IsPlaying => _playback.IsPlaying;

    /// <summary>Clip events by name, on the game thread, in the frame the clip passes them.</summary>
    public event Action<string>? Event;

    public void AddState(int id, AnimationClip clip) => _states[id] = clip;
    public AnimationClip? GetClip(int id) => _states.GetValueOrDefault(id);

    /// <summary>Starts a state from its beginning; an unknown id is ignored.</summary>
    public void Play(int stateId)
    {
        if (!_states.TryGetValue(stateId, out var clip)) return;
        CurrentState = stateId;
        _playback.Start(clip);
        _fresh = true;
        Pose();
    }

    protected override void Update()
    {
        if (!_playback.IsPlaying) return;
        var fresh = _fresh;
        _fresh = false;
        _playback.Advance(Runtime.Clock.DeltaTime * Speed, fresh, _raise ??= Raise);
    }

    protected override void LateUpdate() => Pose();

    private void Pose() => _playback.Pose(Target ?? Node.GetComponent<SpriteRenderer>(), PosedNode ?? Node);
}
