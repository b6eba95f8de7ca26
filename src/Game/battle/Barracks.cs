using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// One barracks per corps kind: while a fight is on it sends a troop every GO_SPEED seconds from
/// the kind's best unit in the middle strip to the boss; the troop hits for the kind's corps
/// damage. Troops wear the boss down but never kill it. Applies its kind's two skills.
/// </summary>
public sealed partial class Barracks : Component
{
    public MageArmy? mage_data;
    public HunterArmy? hunter_data;
    public PaladinArmy? paladin_data;
    public PriestArmy? priest_data;
    public float time_go;
    public float spd;
    public float go_speed = 3f;
    public float move_speed = 3f;
    public TabCorpsInventoryId corps_id;
    public CharacterStat CRITICAL_DAMAGE = new();
    public CharacterStat CRITICAL_CHANGE = new();
    public CharacterStat GO_SPEED = new();
    public CharacterStat MOVE_SPEED = new();
    /// <summary>Picture a troop takes when no HUD shows the kind's best unit.</summary>
    public Sprite? fallback_picture;

    private CorpsKind? _kind;
    private bool _skillsApplied;
    private int _recordLevel = int.MinValue;
    private Action? _onTroopHit;

    protected override void Awake()
    {
        _kind = CorpsKinds.Of(corps_id);
        var app = AppManager.Instance;
        var user = UserData.Instance;
        if (app != null && user != null)
        {
            mage_data = app.GetDataMageArmy(user.mage_corps_level);
            hunter_data = app.GetDataHunterArmy(user.hunter_corps_level);
            paladin_data = app.GetDataPaladinArmy(user.paladin_corps_level);
            priest_data = app.GetDataPriestArmy(user.priest_corps_level);
        }
        if (_kind == null) return;
        if (_kind.TroopEffect == CorpsTroopEffect.CriticalHit)
        {
            CRITICAL_CHANGE.BaseValue = 0;
            CRITICAL_DAMAGE.BaseValue = 0.5f;
        }
        GO_SPEED.BaseValue = go_speed;
        MOVE_SPEED.BaseValue = move_speed;
        if (_kind.TroopEffect == CorpsTroopEffect.HealHero) Hero.LEECH_LIFE.BaseValue = 0;
    }

    protected override void OnEnable()
    {
        if (_skillsApplied) return;
        _skillsApplied = true;
        InitBarracksSkillValue();
    }

    protected override void Update()
    {
        var manager = GameManager.Instance;
        if (_kind == null || manager == null || !manager.is_enemy || manager.is_heroDie || DialogExtension.IsPlayOnHold()) return;
        time_go += Runtime.Clock.DeltaTime;
        ChooseGoSpeed();
        if (time_go > spd)
        {
            time_go = 0;
            GoTroops();
        }
    }

    public void ChooseGoSpeed()
    {
        var level = CorpsLevel();
        if (level != _recordLevel) RefreshRecord(level);
        spd = GetGoSpeed(level, GO_SPEED.Value);
    }

    // The level record only changes with the corps level: look it up then, not every frame.
    private void RefreshRecord(int level)
    {
        _recordLevel = level;
        var app = AppManager.Instance;
        if (app == null || _kind == null) return;
        var record = _kind.Record(app, level);
        switch (record)
        {
            case MageArmy m: mage_data = m; break;
            case HunterArmy h: hunter_data = h; break;
            case PaladinArmy p: paladin_data = p; break;
            case PriestArmy p: priest_data = p; break;
        }
    }

    private int CorpsLevel() => _kind != null && UserData.Instance is { } user ? _kind.HighestLevel(user) : 0;

    /// <summary>This kind's troop effect in the effect pool.</summary>
    public static PoolEnums.PoolFxId TroopFx(TabCorpsInventoryId kind) => CorpsKinds.Pick(kind,
        PoolEnums.PoolFxId.Fx_Damage_MageArmy, PoolEnums.PoolFxId.Fx_Damage_HunterArmy,
        PoolEnums.PoolFxId.fX_Damage_PaladinArmy, PoolEnums.PoolFxId.Fx_Damage_PriestArmy);

    public static float GetGoSpeed(int level, float InitGoSpeed) => level >= 1 ? InitGoSpeed : 0f;

    public void GoTroops()
    {
        if (_kind == null) return;
        var picture = fallback_picture;
        var from = Node.Position;
        if (BattleHud.Current is { } hud && hud.TryGetTroopSource((int)corps_id, out var shown, out var at))
        {
            picture = shown ?? picture;
            from = at;
        }
        FxManager.Instance?.InitFx(TroopFx(corps_id), picture, from, GetEnemyPos(), MOVE_SPEED.Value, _onTroopHit ??= TroopHit);
    }

    /// <summary>The kind's damage at its corps level; 0 for a barracks of no kind.</summary>
    public int GetCorpsDamage() => _kind == null ? 0 : BlessingEffects.OnTroops(GameManager.GetDamage(CorpsLevel(), _kind.TroopDamageBase));

    /// <summary>The boss's drawn body with up to a unit of scatter each way; the origin without a boss.</summary>
    public Vector3 GetEnemyPos()
    {
        var enemy = GameManager.Instance?.enemy;
        if (enemy == null) return Vector3.Zero;
        var random = Runtime.Random;
        var p = enemy.GetPositionRender();
        return new Vector3(p.X + random.Range(-1f, 1f), p.Y + random.Range(-1f, 1f), p.Z);
    }

    /// <summary>A troop arrives: it only lowers the boss's hit points; paladins also heal the hero.</summary>
    private void TroopHit()
    {
        var manager = GameManager.Instance;
        if (_kind == null || manager == null) return;
        var dmg = GetCorpsDamage();
        var heals = _kind.TroopEffect == CorpsTroopEffect.HealHero;
        var heal = heals ? Hero.LEECH_LIFE.Value * dmg : 0f;
        var hit = AppManager.GetDamageWithCritical(dmg, CRITICAL_CHANGE.Value, CRITICAL_DAMAGE.Value);
        if (heals) manager.hero?.DoRecoverHp(heal);
        manager.enemy?.DoHit(hit);
        if (dmg == 0) return;
        var at = GetEnemyPos();
        var point = new Vector2(at.X, at.Y);
        if (hit == dmg) manager.InitDamageNumber(point, NumberTexts.Plain(hit), corps_id);
        else manager.InitCritDamageNumber(point, NumberTexts.Critical(hit), true);
    }
}
