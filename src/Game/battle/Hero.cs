using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// The player's fighter: attacks the current boss in the rhythm of its attack clip, takes the
/// boss's hits, heals from paladin troops and dies at 0 hit points. Its numbers are the run's
/// (<see cref="HeroRunStats"/>) and outlive every hero object; the battle manager builds a new
/// hero after each death.
/// </summary>
public sealed partial class Hero : Component
{
    public enum HeroState { IDLE = 0, ATTACK = 1, DIE = 2 }

    public const string TagName = "Hero";

    private static HeroRunStats Stats => HeroRunStats.Current;

    /// <summary>Maximum hit points.</summary>
    public static CharacterStat HP => Stats.HP;
    /// <summary>Damage of one hit, before the global damage boost.</summary>
    public static CharacterStat DAMAGE => Stats.DAMAGE;
    /// <summary>Speed factor of the attack clip (1 = normal).</summary>
    public static CharacterStat SPD => Stats.SPD;
    public static CharacterStat CRIT_RATE => Stats.CRIT_RATE;
    /// <summary>Extra damage of a critical hit as a share of the damage.</summary>
    public static CharacterStat CRIT_DAMAGE => Stats.CRIT_DAMAGE;
    /// <summary>Extra coins on a kill as a share of the boss's coins.</summary>
    public static CharacterStat EARN_COIN => Stats.EARN_COIN;
    /// <summary>Share of a paladin troop's damage that heals the hero.</summary>
    public static CharacterStat LEECH_LIFE => Stats.LEECH_LIFE;
    /// <summary>Fraction by which the holy-water refill time shrinks (base 0; skill 8 raises it).</summary>
    public static CharacterStat HOLYWATER_TIME => Stats.HOLYWATER_TIME;
    public static CharacterStat DODGE_CHANGE => Stats.DODGE_CHANGE;
    /// <summary>Current hit points.</summary>
    public static float CURRENT_HP { get => Stats.CURRENT_HP; set => Stats.CURRENT_HP = value; }

    /// <summary>Slowest swing and fewest hit points a damaged save can leave: the fight still advances.</summary>
    public const float MinAttackSpeed = 0.1f, MinMaxHp = 1f;

    /// <summary>The attack clip's speed factor in use: <see cref="SPD"/>, but never stopped (a negative skill value could make it 0).</summary>
    public static float AttackSpeed => SPD.Value is var v && v >= MinAttackSpeed ? v : MinAttackSpeed;

    /// <summary>Maximum hit points in use: <see cref="HP"/>, but at least one, so a hero is never built dead.</summary>
    public static float MaxHp => HP.Value is var v && v >= MinMaxHp ? Math.Min(v, float.MaxValue) : MinMaxHp;

    public AnimationHelper animation_helper = null!;
    public string key_idle = "idle", key_attack = "attack", key_die = "die";
    public Engine.Animation.ClipPlayer? animation_source;
    public string key_get_hit = "hit";
    public Node transform_render = null!;
    public StateMachine<Hero>? hero_state;
    public bool is_init_state;
    public int int_key_idle, int_key_attack, int_key_walk, int_key_die;
    public HpView? hp_bar;
    public Node transform = null!;
    public Enemy? enemy;
    public bool is_init;
    public bool is_waiting_enemy;
    /// <summary>Where the hero's projectile leaves, from its feet (the sword's tip at the swing).</summary>
    public System.Numerics.Vector3 muzzle = new(0.8f, 1.3f, 0);
    /// <summary>The middle of the drawn body, from its feet: where the boss aims and heal numbers rise.</summary>
    public System.Numerics.Vector3 body_center = new(0, 1.2f, 0);

    public System.Numerics.Vector3 GetBodyCenter() => transform_render.Position + body_center;

    protected override void Awake() => Node.Tag = TagName;

    public void Init()
    {
        if (!is_init)
        {
            transform = Node;
            int_key_idle = AnimationHelper.StringToHash(key_idle);
            int_key_attack = AnimationHelper.StringToHash(key_attack);
            int_key_die = AnimationHelper.StringToHash(key_die);
            if (GameManager.Instance is { } manager) manager.is_heroDie = false;
            is_init = true;
        }
        enemy = null;
        is_waiting_enemy = true;
    }

    /// <summary>Rebuilds the stats from the record and the hero level, then re-applies the skills that sit on them.</summary>
    public void InitData(HeroStats heroStats)
    {
        RemoveAllModifyData();
        HP.BaseValue = heroStats.hp;
        DAMAGE.BaseValue = heroStats.dmg;
        CRIT_DAMAGE.BaseValue = heroStats.crit_damage;
        CRIT_RATE.BaseValue = heroStats.crit_rate;
        EARN_COIN.BaseValue = 0;
        HOLYWATER_TIME.BaseValue = 0;
        DODGE_CHANGE.BaseValue = heroStats.dodge_rate;
        HP.BaseValue += GetHpGrowUp();
        DAMAGE.AddModifier(new StatModifier(GetHeroDmg(), StatModType.Add));
        SPD.BaseValue = GetSpdGrowUp() + heroStats.spd;
        CURRENT_HP = MaxHp;
        hp_bar?.DoFill(1f, false);
        InitHeroSkillValue();
        BlessingEffects.Apply();
        // Clearing HP above also took the paladin's hit-point skill off: put it back.
        GameManager.Instance?.paladinBarrack?.RefreshBarracksSkillValue((int)AbilityEnum.AbilityId.IncreaseHp);
        // A new hero starts whole, as its bar already shows: the skills raised (or a damaged save's
        // lowered) the maximum after the heal above.
        CURRENT_HP = MaxHp;
    }

    public void InitState()
    {
        if (is_init_state) return;
        hero_state = new StateMachine<Hero>(this);
        hero_state.AddState(new PlayerIdle());
        hero_state.AddState(new PlayerAttack());
        hero_state.AddState(new PlayerDie());
        is_init_state = true;
    }

    public new void Enabled()
    {
        if (!Node.ActiveSelf) Node.SetActive(true);
        if (!is_init_state) return;
        SwitchState(HeroState.ATTACK);
        // Attacking already: a welcome back opened before the first frame must still lower the weapon.
        is_waiting_enemy = false;
    }

    public void SwitchState(HeroState state)
    {
        if (!is_init_state || hero_state == null) return;
        switch (state)
        {
            case HeroState.IDLE: hero_state.ChangeState<PlayerIdle>(); break;
            case HeroState.ATTACK: hero_state.ChangeState<PlayerAttack>(); break;
            case HeroState.DIE: hero_state.ChangeState<PlayerDie>(); break;
        }
    }

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (DialogExtension.IsPlayOnHold())
        {
            // Lower the weapon; the attack starts again as soon as the hold ends.
            if (!is_waiting_enemy && CURRENT_HP > 0 && manager is { is_heroDie: false }) { SwitchState(HeroState.IDLE); is_waiting_enemy = true; }
            return;
        }
        if (!is_waiting_enemy || manager == null || !manager.is_enemy || manager.is_heroDie) return;
        SwitchState(HeroState.ATTACK);
        is_waiting_enemy = false;
    }

    /// <summary>An enemy hit lands: hit points never go below 0; at 0 the hero dies.</summary>
    public void DoHit(int damage)
    {
        // Max/Min rather than a clamp: a record with no hit points must not make the bounds cross.
        CURRENT_HP = Math.Max(0f, Math.Min(CURRENT_HP - damage, CURRENT_HP));
        if (CURRENT_HP <= 0)
        {
            if (GameManager.Instance is { } manager) manager.is_heroDie = true;
            SwitchState(HeroState.DIE);
        }
        hp_bar?.DoFill(HpShare(), true);
    }

    public bool IsEmptyHp() => CURRENT_HP <= 0;

    /// <summary>Heals by a paladin troop's share; nothing at full health or for nothing to heal.</summary>
    public void DoRecoverHp(float hp_value)
    {
        if (!(hp_value > 0) || CURRENT_HP >= MaxHp) return;
        CURRENT_HP = Math.Min(CURRENT_HP + hp_value, MaxHp);
        if (GameManager.Instance is { } manager)
        {
            var at = GetBodyCenter();
            var random = Runtime.Random;
            at.X += random.Range(-0.5f, 0.5f);
            at.Y += random.Range(-0.5f, 0.5f);
            manager.InitHpNumber(new System.Numerics.Vector2(at.X, at.Y), NumberTexts.Heal(hp_value));
        }
        hp_bar?.DoFill(HpShare(), true);
    }

    private static float HpShare()
    {
        return CURRENT_HP / MaxHp;
    }

    /// <summary>One hit's damage with the global boost, truncated (and held inside 32 bits).</summary>
    public int GetDamage() => Saturate(DAMAGE.Value * Contains.value_boost_dmg);

    public int GetDef() => 0;

    public float GetValueEarnCoin() => EARN_COIN.Value;

    /// <summary>Heroes are not pooled: a new one is built for every battle.</summary>
    public void ReturnToPool() => Node.Destroy(Node);

    public Enemy? GetTargetEnemy() => enemy;
    public void RemoveEnemy() => enemy = null;
    public System.Numerics.Vector3 GetPositionRender() => transform.Position;
    public int GetAnimationIdleKey() => int_key_idle;
    public int GetAnimationAttackKey() => int_key_attack;
    public int GetAnimationDieKey() => int_key_die;
    public AnimationHelper GetAnimationHelper() => animation_helper;

    internal static int Saturate(double value) =>
        double.IsNaN(value) ? 0 : value >= int.MaxValue ? int.MaxValue : value <= int.MinValue ? int.MinValue : (int)value;
}
