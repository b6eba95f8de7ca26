using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A troop: the kind's best unit flies up towards the boss while wobbling, shakes hard for a
/// second where it stops, bursts in an impact flash and hits. It vanishes without hitting if
/// the hero dies on the way.
/// </summary>
public sealed class FxTroop : Component
{
    /// <summary>Seconds of the hard shake at the end; the hit lands after it.</summary>
    public const float ShakeSeconds = 1f;
    private const float WobblePeriod = 0.3f, WobbleDegrees = 5f, ShakePeriod = 0.2f, ShakeDegrees = 50f;
    private const float FlyScale = 0.35f, ShakeScale = 0.4f, ShakeScaleSeconds = 0.01f;

    public PoolFxComponent pool = null!;
    public SpriteRenderer render = null!;

    private enum Phase { Idle, Fly, Shake }

    private Phase _phase;
    private EffectTime _time;
    private Vector3 _from, _to;
    private float _fromScale;
    private Action? _onArrive;

    public bool Flying => _phase != Phase.Idle;

    public void Launch(Sprite? picture, bool mirror, Vector3 from, Vector3 target, float moveSeconds, Action? onArrive)
    {
        if (picture != null) render.Sprite = picture;
        render.FlipX = mirror;
        // Half the start's x, 0.7 of the target's height: troops rise into the field in front of their slot.
        _from = from;
        _to = new Vector3(from.X * 0.5f, target.Y * 0.7f, from.Z);
        // A reused troop starts from the scale its last flight left.
        _fromScale = Node.LocalScale.X;
        _onArrive = onArrive;
        Node.Position = from;
        Node.LocalEulerAngles = Vector3.Zero;
        _phase = Phase.Fly;
        _time.Start(Runtime.Clock.Time, moveSeconds);
    }

    protected override void Update()
    {
        if (_phase == Phase.Idle) return;
        var now = Runtime.Clock.Time;
        var t = _time.Progress(now, out var done);
        if (_phase == Phase.Fly)
        {
            Node.Position = Vector3.Lerp(_from, _to, t);
            Scale(_fromScale + (FlyScale - _fromScale) * EffectTime.OutQuad(t));
            Rotate(Wobble(now, WobblePeriod, WobbleDegrees, 1f));
            if (Hero.CURRENT_HP <= 0)
            {
                Vanish(0.5f);
                return;
            }
            if (!done) return;
            _phase = Phase.Shake;
            Node.LocalEulerAngles = Vector3.Zero;
            _time.Start(now, ShakeSeconds);
            return;
        }
        // The shake: five swings of 0.2 s that fade out, while the troop swells a little at once.
        Scale(ShakeScale);
        var within = t * ShakeSeconds % ShakePeriod / ShakePeriod;
        Rotate(done ? 0f : Wobble(now, ShakePeriod / 4f, ShakeDegrees, 1f - within));
        if (done) Land();
    }

    private static float Wobble(double now, float period, float degrees, float fade) =>
        MathF.Sin((float)(now % period / period) * MathF.Tau) * degrees * fade;

    private void Scale(float s) => Node.LocalScale = new Vector3(s, s, 1f);
    private void Rotate(float z) => Node.LocalEulerAngles = new Vector3(0, 0, z);

    private void Land()
    {
        var onArrive = _onArrive;
        var at = Node.Position;
        Stop();
        GameManager.Instance?.InitFx(PoolEnums.PoolFxId.Fx_Hit, at);
        onArrive?.Invoke();
    }

    /// <summary>Leaves without hitting.</summary>
    public void Vanish(float scale)
    {
        Scale(scale);
        Stop();
    }

    private void Stop()
    {
        _phase = Phase.Idle;
        _onArrive = null;
        Node.LocalEulerAngles = Vector3.Zero;
        pool.ReturnPools();
    }

    protected override void OnDisable() => _phase = Phase.Idle;
}
