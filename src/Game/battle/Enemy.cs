/*
 * Runs one boss through repeated lives. Init picks a picture, computes the stage's numbers and
 * sets is_ready; Update then counts time_attack up to spd and calls Attack. The projectile and the
 * clip run separately from there: OnHeroHit deals the damage on arrival, and OnCompletedAttack
 * lets the count resume when the clip ends. DoHit only lowers hit points and reacts; paying and
 * pooling are separate calls, DoDie and ReturnToPool.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The boss in front of the hero: numbers from the stage, an attack every <see cref="spd"/>
/// seconds plus its attack clip, a hit reaction with a white flash, coins on death. Pooled; the
/// battle manager places, replaces and removes it.
/// </summary>
public sealed partial class Enemy : Component
{
    public EnemiesEnum.EnemiesID id;
    public Sprite?[] bossSprite = Array.Empty<Sprite?>();
    public SpriteRenderer render = null!;
    public HpView? hp_view;
    public ClipPlayer animation_source = null!;
    public string idle_animation_name = "idle", hit_animation_name = "hit", attack_animation_name = "attack";
    public int _max_hp, _hp, _dmg, _gold;
    public EnemyData? _data;
    public string last_animation_play = "";
    public Material? material;
    public string id_flash = Material.FlashAmount;
    public Node transform_render = null!;
    public float time_attack;
    public float spd;
    public bool is_ready;
    public bool is_attacking;
    public Hero? hero;
    /// <summary>Where projectiles and numbers aim, from the drawn body's feet.</summary>
    public Vector3 body_center = new(0, 1.5f, 0);

    /// <summary>Counts the lives of this pooled object: one more at every Init.</summary>
    public int Life { get; private set; }

    /// <summary>Damage taken in this life, for the one number a kill shows when motion is reduced.</summary>
    public long DamageTaken { get; private set; }

    public void Init(EnemyData param)
    {
        // A projectile remembers the life it was launched in, and FxFlight drops it once this
        // number differs.
        Life++;
        DamageTaken = 0;
        // Must precede InitParameter, which computes hit points, damage and spd from it.
        _data = param;
        if (bossSprite.Length > 0) render.Sprite = bossSprite[Runtime.Random.Range(0, bossSprite.Length)];
        InitHpBar();
        InitParameter();
    }

    private void InitHpBar() => hp_view?.DoFill(1f, false);

    public void InitParameter()
    {
        _gold = 0;
        SetMaxHp();
        SetDamage();
        SetGoldNum();
        spd = _data?.spd ?? 0f;
        is_ready = true;
        is_attacking = false;
        time_attack = 0;
        material = render.Material;
        transform_render = render.Node;
        material.SetFloat(id_flash, 0f);
    }

    private static int Stage => UserData.Instance?.level_process ?? 1;

    public void SetMaxHp() => _hp = _max_hp = AppManager.GetEnemyMaxHp(_data, Stage);
    public void SetDamage() => _dmg = AppManager.GetEnemyDamage(_data, Stage);
    public void SetGoldNum() => _gold = AppManager.GetKillCoins(Stage);

    protected override void Update()
    {
        // Both timers run before the guard below. The attack clip's end is what clears
        // is_attacking, so behind that guard an attack would never finish.
        RunAnimationTimer();
        RunFlash();
        var manager = GameManager.Instance;
        if (!is_ready || is_attacking || manager == null || manager.is_heroDie || DialogExtension.IsPlayOnHold()) return;
        time_attack += Runtime.Clock.DeltaTime;
        if (time_attack > spd)
        {
            time_attack = 0;
            // Set before Attack, because Attack clears it again when the hero has no hit points;
            // the other order would leave the boss waiting for a clip that never started.
            is_attacking = true;
            Attack();
        }
    }

    public void Attack()
    {
        hero = GameManager.Instance?.hero;
        if (hero != null)
        {
            if (Hero.CURRENT_HP <= 0)
            {
                is_attacking = false;
                PlayAnimation(idle_animation_name, null, false);
                return;
            }
            FxManager.Instance?.InitFx(PoolEnums.PoolFxId.Fx_enemey_damage, GetPositionRender(), hero.GetBodyCenter(), _onHeroHit ??= OnHeroHit);
            SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Monster_Attack);
        }
        PlayAnimation(attack_animation_name, _onCompletedAttack ??= OnCompletedAttack, true);
    }

    /// <summary>
    /// Each delegate is created on first use and kept, so later attacks and hits allocate none.
    /// </summary>
    private Action? _onHeroHit, _onCompletedAttack, _idleState;

    /// <summary>
    /// Runs when the projectile lands, so the hero's life, dodge and defence are read then and not
    /// at launch.
    /// </summary>
    private void OnHeroHit()
    {
        var target = hero;
        if (target == null || !target.IsAlive) return;
        if (Helper.IsMatchRandom(Hero.DODGE_CHANGE.Value))
        {
            var at = target.GetBodyCenter();
            GameManager.Instance?.InitDamageNumber(new Vector2(at.X, at.Y), AppLanguages.Text_miss_damage);
            return;
        }
        var dmg = AppManager.GetRealDamage(_dmg, target.GetDef());
        var hit = AppManager.GetDamageWithCritical(dmg, 0, 0);
        target.DoHit(hit);
    }

    public void OnCompletedAttack()
    {
        is_attacking = false;
        PlayAnimation(idle_animation_name, null, false);
    }

    /// <summary>Loses hit points (held inside 32 bits); reacts and flashes unless it is attacking.</summary>
    public void DoHit(int damage)
    {
        // Subtracts as long: -2,000,000,000 minus 1,000,000,000 would wrap in an int, but here
        // stops at int.MinValue.
        _hp = (int)Math.Clamp((long)_hp - damage, int.MinValue, int.MaxValue);
        if (damage > 0) DamageTaken = DamageTaken > long.MaxValue - damage ? long.MaxValue : DamageTaken + damage;
        // The cast comes before the division: 50 of 200 gives 0.25, where int division would give
        // 0.
        hp_view?.DoFill(_max_hp != 0 ? (float)_hp / _max_hp : 0f, true);
        // A hit clip would cancel the attack clip's wait, OnCompletedAttack would not run, and
        // is_attacking would stay true.
        if (!is_attacking) HitState();
    }

    /// <summary>
    /// A second hit during the hit clip does not restart it, since PlayAnimation refuses the name
    /// already playing, but the flash starts over.
    /// </summary>
    public void HitState()
    {
        PlayAnimation(hit_animation_name, _idleState ??= IdleState, true);
        DoFlash();
    }

    /// <summary>
    /// Without the end check the clip name is forgotten at once, so idle can be asked for again.
    /// </summary>
    public void IdleState() => PlayAnimation(idle_animation_name, null, false);

    public bool IsEmptyHP() => _hp <= 0;

    /// <summary>
    /// The pool follows from id, so id must match the kind this object was taken as.
    /// </summary>
    public void ReturnToPool() => PoolGlobalExtension.SetPool(EnemiesEnum.GetPoolId(id), Node);

    public void SetPosition(Vector2 position) { }
    public Vector2 GetPosition() => new(Node.Position.X, Node.Position.Y);
    public Vector3 GetPositionRender() => transform_render.Position + body_center;
}
