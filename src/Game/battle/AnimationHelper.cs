using MergeLegion.Engine;
using MergeLegion.Engine.Animation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Plays the hero's animation states and relays the clips' "start", "action" and "end" events
/// to three callback lists.
/// </summary>
public sealed class AnimationHelper : Component
{
    /// <summary>Fastest playback a speed stat may ask for: a huge attack-speed skill must not spin the clip loop.</summary>
    public const float MaxSpeed = 10f;

    public Animator controller = null!;
    public readonly List<Action> OnActionAnimation = new();
    public readonly List<Action> OnEndAnimation = new();
    public readonly List<Action> OnStartAnimation = new();
    private Action<string>? _relay;

    protected override void Awake()
    {
        controller ??= Node.GetComponent<Animator>()!;
        controller.Event += _relay ??= Relay;
    }

    protected override void OnDestroy()
    {
        if (controller != null && _relay != null) controller.Event -= _relay;
    }

    /// <summary>Playback speed; values that are not a number or below 0 stop it, and it never exceeds <see cref="MaxSpeed"/>.</summary>
    public void SetSpeed(float value) => controller.Speed = float.IsFinite(value) ? Math.Clamp(value, 0f, MaxSpeed) : value > 0 ? MaxSpeed : 0f;

    /// <summary>Plays the state with that identifier from its start (one layer only).</summary>
    public void PlayAnimation(int animation_hash_key, int layer) => controller.Play(animation_hash_key);

    public void StartAnimation() => Invoke(OnStartAnimation);
    public void ActionAnimation() => Invoke(OnActionAnimation);
    public void EndAnimation() => Invoke(OnEndAnimation);

    private void Relay(string name)
    {
        switch (name)
        {
            case "start": StartAnimation(); break;
            case "action": ActionAnimation(); break;
            case "end": EndAnimation(); break;
        }
    }

    // A callback may subscribe or leave while the list runs: walk it by index.
    private static void Invoke(List<Action> list)
    {
        for (var i = 0; i < list.Count; i++) list[i]();
    }

    /// <summary>Animator identifier of a state name: FNV-1a, the same in every run (unlike string hashes).</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in name) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
