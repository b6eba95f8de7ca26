using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>
/// Runs the fight: builds the hero, keeps exactly one boss in front of it, raises the stage after
/// every kill, rebuilds the battle after the hero's death, routes changed skills to the hero and
/// the barracks, and shows the floating numbers.
/// </summary>
public sealed partial class GameManager : Singleton<GameManager>
{
    public Node transform_spawn_enemies = null!, transform_spawn_player = null!;
    public Prefab? heroTemplate;
    public Sprite?[] battleBG = Array.Empty<Sprite?>();
    public SpriteRenderer? battleSpriteRenderer;
    public Sprite? unlockHolySprite;
    public Barracks? mageBarrack, hunterBarrack, paladinBarrack, priestBarrack;
    public Sprite? mageIcon, hunterIcon, paladinIcon, priestIcon;
    public Hero? hero;
    public Vector3 position_hero;
    public Enemy? enemy;
    public bool is_enemy;
    public bool is_heroDie;
    public bool is_ready;

    private Action<ActionParam>? _onSkill;
    private Action? _initGame;

    protected override void Awake()
    {
        base.Awake();
        if (!ReferenceEquals(Instance, this)) return;
        InitGame();
        InitEvent();
    }

    protected override void OnDestroy()
    {
        RemoveEvent();
        base.OnDestroy();
    }

    public void InitEvent() => ActionExtension.RegisterActionEvent(ActionEnums.ActionID.RefreshAbility, _onSkill ??= RefreshSkill);

    public void RemoveEvent()
    {
        if (_onSkill != null) ActionExtension.RemoveActionEvent(ActionEnums.ActionID.RefreshAbility, _onSkill);
    }

    public void InitGame()
    {
        InitHero(UserData.Instance?.last_id_char_played ?? 1, transform_spawn_player.Position);
        is_enemy = false;
        enemy?.ReturnToPool();
        ShowRandomBackground();
        ManagerEnemy();
        is_ready = true;
        SoundManagerExtension.PlayAudioMusic(AudioEnums.MusicId.Background, true, true, false);
        BattleHud.Current?.ShowStage();
        ShowRandomBackground();
    }

    public void InitHero(int id, Vector3 position)
    {
        if (heroTemplate == null)
        {
            Runtime.Log.Info("battle: no hero template");
            return;
        }
        var created = heroTemplate.Instantiate(Node);
        created.SetActive(false);
        hero?.ReturnToPool();
        hero = created.GetComponent<Hero>()!;
        hero.Init();
        hero.InitData(AppManager.Instance!.GetHeroStats(id));
        created.Position = position;
        hero.InitState();
        hero.Enabled();
        position_hero = position;
    }

    protected override void Update() => ManagerEnemy();

    public void ManagerEnemy()
    {
        if (is_enemy) return;
        InitEnemies(transform_spawn_enemies.Position);
        is_enemy = enemy != null;
    }

    public void InitEnemies(Vector3 position)
    {
        enemy?.ReturnToPool();
        var node = Singleton<PoolGlobal>.InstanceAwake() != null ? PoolGlobalExtension.GetPool(PoolEnums.PoolGlobalId.Enemy_1, false) : null;
        if (node?.GetComponent<Enemy>() is not { } taken) return;
        enemy = taken;
        node.Position = position;
        node.SetActive(true);
        var record = AppManager.Instance?.GetDataEnemy(0) ?? new EnemyData();
        enemy.Init(record);
        if (hero != null) hero.enemy = enemy;
    }

    /// <summary>The hero's killing hit: the boss goes back to its pool; the next frame brings the next one.</summary>
    public void RemoveEnemy()
    {
        enemy?.ReturnToPool();
        is_enemy = false;
    }

    /// <summary>The boss is beaten: on by <paramref name="stages"/> (at least one), healed, saved.</summary>
    public void UpdateNextLevelProcess(int stages = 1)
    {
        var user = UserData.Instance;
        if (user == null) return;
        // A stage near the 32-bit limit stays there instead of wrapping to a negative one.
        user.level_process = (int)Math.Min(int.MaxValue, (long)user.level_process + Math.Max(1, stages));
        StatsBook.Stage(user.level_process);
        Hero.CURRENT_HP = Hero.MaxHp;
        hero?.hp_bar?.DoFill(1f, false);
        SaveGame.Save();
        BattleHud.Current?.ShowStage();
        ShowRandomBackground();
    }

    /// <summary>
    /// After the hero's death: 1 s, then the revive transition, then a new battle. Without a HUD
    /// to show the transition the battle is rebuilt at once, so the dead hero never stays.
    /// </summary>
    public void RefreshGame(bool is_use_animation)
    {
        if (!is_use_animation) return;
        if (BattleHud.Current == null)
        {
            InitGame();
            return;
        }
        StartRoutine(Restart());
    }

    private IEnumerator<object?> Restart()
    {
        yield return new WaitForSeconds(1f);
        if (BattleHud.Current is { } hud) hud.DoTransition(_initGame ??= InitGame);
        else InitGame();
    }

    /// <summary>A changed skill goes to the barracks of its kind, or to the hero for skills 9 and 10.</summary>
    public void RefreshSkill(ActionParam param)
    {
        if (!param.TryGetInt(out var id)) return;
        switch ((AbilityEnum.AbilityId)id)
        {
            case AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp:
            case AbilityEnum.AbilityId.IncreaseDodgeAndCritRate:
                hero?.RefreshHeroSkillValue(id);
                return;
        }
        foreach (var kind in CorpsKinds.Rows)
        {
            if ((int)kind.FirstBarracksSkill != id && (int)kind.SecondBarracksSkill != id) continue;
            BarracksOf(kind.Id)?.RefreshBarracksSkillValue(id);
            return;
        }
    }

    public Barracks? BarracksOf(TabCorpsInventoryId kind) => CorpsKinds.Pick(kind, mageBarrack, hunterBarrack, paladinBarrack, priestBarrack);

    /// <summary>Level 1 deals the base; above it, base × (level + 1) + 250, held inside 32 bits.</summary>
    public static int GetDamage(int level, int InitDamage)
    {
        if (level == 1) return InitDamage;
        return (int)Math.Clamp(InitDamage + (long)level * InitDamage + 250, int.MinValue, int.MaxValue);
    }

    public static int GetCorpsDamage(TabCorpsInventoryId corps_id) =>
        CorpsKinds.Of(corps_id) is { } kind && UserData.Instance is { } user ? GetDamage(kind.HighestLevel(user), kind.TroopDamageBase) : 0;

    private void ShowRandomBackground()
    {
        if (battleSpriteRenderer == null || battleBG.Length == 0) return;
        battleSpriteRenderer.Sprite = battleBG[Runtime.Random.Range(0, battleBG.Length)];
    }

    /// <summary>Where coins fly to: the top bar's coin icon, or straight up out of the battle without a HUD.</summary>
    public Vector3 GetGoldIconPosition() => BattleHud.Current?.GetGoldIconPosition() ?? new Vector3(-3.6f, 8.8f, 0);

    public void InitFx(PoolEnums.PoolFxId id, Vector3 position)
    {
        // The hit flashes are what reduced motion leaves out; the battle is the same without them.
        if (ComfortPrefs.ReduceMotion && id is PoolEnums.PoolFxId.Fx_heroattack or PoolEnums.PoolFxId.Fx_Hit) return;
        PoolFxExtension.PlaceFx(id, position);
    }
}
