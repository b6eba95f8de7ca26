using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// A pooled effect that flies in a straight line, linear in time, and returns to its pool on
/// arrival before running its arrival action. What may drop it on the way depends on its kind.
/// </summary>
public sealed class FxFlight : Component
{
    public enum DropRule
    {
        /// <summary>Never dropped (coin sprites: a kill's coins always reach the counter).</summary>
        Never = 0,
        /// <summary>Dropped once the current boss has no hit points (the boss's own projectile).</summary>
        WhenEnemyDead = 1,
        /// <summary>Dropped once the hero has no hit points (the hero's projectile).</summary>
        WhenHeroDead = 2,
    }

    public PoolFxComponent pool = null!;
    public SpriteRenderer? render;
    /// <summary>Turns the picture along its flight (projectiles drawn flying right).</summary>
    public bool face_flight;

    private EffectTime _time;
    private Vector3 _from, _to;
    private DropRule _drop;
    private Action? _onArrive;
    private PoolEnums.PoolFxId _impact;
    private int _coins;
    // The boss the flight belongs to and which of its lives: the pooled boss object comes back
    // after a kill with full hit points, and the dead boss's projectile must not land then.
    private Enemy? _owner;
    private int _ownerLife;

    public bool Flying => _time.Running;

    /// <summary>Starts a flight from where the effect is; an impact effect may show at the end point.</summary>
    public void Launch(Vector3 from, Vector3 to, float duration, DropRule drop, Action? onArrive, PoolEnums.PoolFxId impact = PoolEnums.PoolFxId.None)
    {
        _from = from;
        _to = to;
        _drop = drop;
        _onArrive = onArrive;
        _impact = impact;
        _coins = 0;
        _owner = drop == DropRule.WhenEnemyDead ? GameManager.Instance?.enemy : null;
        _ownerLife = _owner?.Life ?? 0;
        Node.Position = from;
        if (face_flight)
        {
            var d = to - from;
            Node.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * (180f / MathF.PI));
        }
        _time.Start(Runtime.Clock.Time, duration);
    }

    /// <summary>A coin sprite: on arrival it moves the counter by its amount and chimes.</summary>
    public void LaunchCoin(Vector3 from, Vector3 to, int coins)
    {
        Launch(from, to, Data.ComfortPrefs.ReduceMotion ? FxManager.CalmCoinFlightSeconds : FxManager.CoinFlightSeconds, DropRule.Never, null);
        _coins = coins;
    }

    protected override void Update()
    {
        if (!_time.Running) return;
        var t = _time.Progress(Runtime.Clock.Time, out var done);
        Node.Position = Vector3.Lerp(_from, _to, t);
        // The drop test runs on every step, the last one included, before the arrival.
        if (ShouldDrop()) Drop();
        else if (done) Arrive();
    }

    private bool ShouldDrop() => _drop switch
    {
        DropRule.WhenEnemyDead => _owner != null
            ? _owner.IsEmptyHP() || _owner.Life != _ownerLife
            : GameManager.Instance?.enemy is { } enemy && enemy.IsEmptyHP(),
        DropRule.WhenHeroDead => Hero.CURRENT_HP <= 0,
        _ => false,
    };

    /// <summary>Ends the flight where it is, without its arrival action.</summary>
    public void Drop()
    {
        _time.Stop();
        _onArrive = null;
        _owner = null;
        pool.ReturnPools();
    }

    private void Arrive()
    {
        _time.Stop();
        var onArrive = _onArrive;
        var coins = _coins;
        _onArrive = null;
        _owner = null;
        pool.ReturnPools();
        if (_impact != PoolEnums.PoolFxId.None) GameManager.Instance?.InitFx(_impact, _to);
        if (coins > 0)
        {
            ActionExtension.PostActionEvent(ActionEnums.ActionID.AddCoinUI, coins);
            SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Coin);
        }
        onArrive?.Invoke();
    }

    protected override void OnDisable() => _time.Stop();
}
