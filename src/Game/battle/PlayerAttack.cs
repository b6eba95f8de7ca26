using System.Numerics;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The attack cycle: the attack clip repeats by itself; at each of its action events the hero
/// sends a projectile that hits the boss when it arrives (0.1 s later).
/// </summary>
public sealed class PlayerAttack : PlayerState
{
    public AnimationHelper? animator;
    public Enemy? enemy;
    private Action? _onStart, _onEnd, _onAction, _onHit;
    // Where the number of the hit in flight appears; one flight at a time at any sane speed.
    private Vector2 _numberAt;

    public override void Start()
    {
        animator = param.GetAnimationHelper();
        animator.SetSpeed(Hero.AttackSpeed);
        animator.OnStartAnimation.Add(_onStart ??= Nothing);
        animator.OnEndAnimation.Add(_onEnd ??= Nothing);
        animator.OnActionAnimation.Add(_onAction ??= OnAction);
        _onHit ??= OnHit; // made with the new hero, not at its first swing
        animator.PlayAnimation(param.GetAnimationAttackKey(), 0);
    }

    public override void End()
    {
        if (animator == null) return;
        animator.OnStartAnimation.Remove(_onStart!);
        animator.OnEndAnimation.Remove(_onEnd!);
        animator.OnActionAnimation.Remove(_onAction!);
    }

    private static void Nothing() { }

    private void OnAction()
    {
        animator?.SetSpeed(Hero.AttackSpeed);
        var manager = GameManager.Instance;
        if (manager?.enemy == null || !manager.is_enemy) return;
        var target = manager.enemy.GetPositionRender();
        var random = param.Runtime.Random;
        _numberAt = new Vector2(target.X + random.Range(-0.5f, 0.5f), target.Y + random.Range(-0.5f, 0.5f));
        FxManager.Instance?.InitFxHero(PoolEnums.PoolFxId.Fx_Damage_Hero, param.transform.Position + param.muzzle, target, _onHit);
    }

    private void OnHit()
    {
        var manager = GameManager.Instance;
        var target = param.enemy;
        // A hit that arrives after the kill, while the boss is back in its pool, is lost.
        if (manager == null || target == null || !manager.is_enemy || !target.Node.ActiveInHierarchy) return;
        var dmg = AppManager.GetRealDamage(param.GetDamage(), 0);
        var hit = AppManager.GetDamageWithCritical(dmg, Hero.CRIT_RATE.Value, Hero.CRIT_DAMAGE.Value);
        if (dmg != 0)
        {
            if (hit == dmg) manager.InitDamageNumber(_numberAt, NumberTexts.Plain(hit));
            else manager.InitCritDamageNumber(_numberAt, NumberTexts.Critical(hit), true);
        }
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Hit_Body);
        target.DoHit(hit);
        if (!target.IsEmptyHP()) return;
        target.DoDie();
        var stride = UserData.Instance is { } user ? Rebirth.Stride(user, user.level_process, StatsBook.Count.best_stage) : 1;
        manager.InitStrideNumber(target.GetPositionRender(), stride);
        manager.RemoveEnemy();
        manager.UpdateNextLevelProcess(stride);
    }
}
