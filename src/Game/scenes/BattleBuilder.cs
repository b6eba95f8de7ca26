/*
 * Assembles the battle scene as a tree under one "Battle" node and returns the game manager that
 * is wired to it. Build creates the background, pools, barracks and spawn points first, because
 * the manager's setup callback takes references to several of them. Prefabs are described by
 * callbacks that fill a node with renderers, a pool component and a behaviour, and the behaviour
 * is added after the components whose references it receives. The boss moves through sampler
 * functions that pose its body from the clip time, while the hero plays picture frames with timed
 * events. Sorting-order constants shared by the prefabs decide what is drawn over what.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The battle band of "GameScene": background, spawn points, the boss and effect pools, the four
/// barracks, the effects manager and the battle manager (last, so it finds everything filled).
/// </summary>
public static class BattleBuilder
{
    /// <summary>Sorting orders of the fight's layers: bodies, then bars, then what flies, then numbers.</summary>
    public const int BackOrder = -100, BodyOrder = 20, BarOrder = 24, FlightOrder = 30, NumberOrder = 40;

    /// <summary>Feet of the hero and of the boss (world units).</summary>
    public static readonly Vector3 HeroFeet = new(-2.6f, 2.1f, 0), BossFeet = new(2.4f, 2.3f, 0);

    /// <summary>
    /// The first entry is the starting picture, and the whole array goes to the manager in this
    /// order.
    /// </summary>
    private static readonly string[] Backgrounds = { "battle_bg_1", "battle_bg_2", "battle_bg_3" };

    public static GameManager Build(SceneArt art)
    {
        var battle = new Node("Battle");
        var background = new Node("BattleBackground", battle) { Position = new Vector3(0, 4.7f, 0) }
            .AddComponent<SpriteRenderer>(r => { r.Sprite = art.UiSprite(Backgrounds[0]); r.SortingOrder = BackOrder; });
        // The HUD shows the picture on its canvas under the world (with the hero's plate on it), so the world's copy is not drawn.
        background.Enabled = false;
        // One pool register holds the boss, the other the effects, and both sit on the same
        // "BattlePools" node.
        BuildPools(battle, art);
        var fx = new Node("FxManager", battle).AddComponent<FxManager>();
        // Indexed by the numeric value of the kind, with slots 1 to 4 handed to the manager as
        // mage, hunter, paladin and priest. A kind whose value is above 4 would throw in the loop
        // below.
        var barracks = new Barracks?[5];
        foreach (var kind in CorpsKinds.All)
        {
            barracks[(int)kind] = new Node("Barracks_" + kind, battle)
                .AddComponent<Barracks>(b => { b.corps_id = kind; b.fallback_picture = art.BattleSprite(TroopPicture(kind)); });
        }
        var spawnHero = new Node("SpawnPlayer", battle) { Position = HeroFeet };
        var spawnBoss = new Node("SpawnEnemies", battle) { Position = BossFeet };
        return new Node("GameManager", battle).AddComponent<GameManager>(m =>
        {
            m.transform_spawn_player = spawnHero;
            m.transform_spawn_enemies = spawnBoss;
            m.heroTemplate = HeroPrefab(art);
            m.battleBG = Backgrounds.Select(art.UiSprite).ToArray();
            // The manager receives the renderer even though it is disabled, so a sprite set
            // through this reference does not show in the world.
            m.battleSpriteRenderer = background;
            m.unlockHolySprite = art.UiSprite("holywater");
            (m.mageBarrack, m.hunterBarrack, m.paladinBarrack, m.priestBarrack) = (barracks[1], barracks[2], barracks[3], barracks[4]);
            (m.mageIcon, m.hunterIcon, m.paladinIcon, m.priestIcon) =
                (art.BattleSprite("troop_mage"), art.BattleSprite("troop_hunter"), art.BattleSprite("troop_paladin"), art.BattleSprite("troop_priest"));
        });
    }

    /// <summary>
    /// Pick may return null for a kind it does not match; the mage picture then stands in, so a
    /// picture name always comes back.
    /// </summary>
    private static string TroopPicture(TabCorpsInventoryId kind) =>
        CorpsKinds.Pick(kind, "troop_mage", "troop_hunter", "troop_paladin", "troop_priest") ?? "troop_mage";

    private static void BuildPools(Node battle, SceneArt art)
    {
        var pools = new Node("BattlePools", battle);
        pools.AddComponent<PoolGlobalRegister>(r => r.poolData = new[]
        {
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.Enemy_1, EnemyPrefab(art), 1, true),
        });
        // Each row names its id twice, once for the pool entry and once for the PoolFxComponent
        // inside the prefab. Keep the two equal when adding or copying a row. The last number is
        // the count passed to the pool entry, from 3 for a troop up to 32 for gold.
        pools.AddComponent<PoolFxRegister>(r => r.poolData = new[]
        {
            Fx(PoolEnums.PoolFxId.Fx_Damage_Hero, FlightPrefab(PoolEnums.PoolFxId.Fx_Damage_Hero, art.BattleSprite("proj_hero"), 0.7f, true), 4),
            Fx(PoolEnums.PoolFxId.Fx_enemey_damage, FlightPrefab(PoolEnums.PoolFxId.Fx_enemey_damage, art.BattleSprite("proj_enemy"), 1.2f, false), 3),
            Fx(PoolEnums.PoolFxId.fx_gold, FlightPrefab(PoolEnums.PoolFxId.fx_gold, art.UiSprite("coin"), 0.6f, false), 32),
            Fx(PoolEnums.PoolFxId.Fx_Shop_Coin, FlightPrefab(PoolEnums.PoolFxId.Fx_Shop_Coin, art.UiSprite("coin"), 0.6f, false), 16),
            Fx(PoolEnums.PoolFxId.Fx_heroattack, FlashPrefab(PoolEnums.PoolFxId.Fx_heroattack, art.BattleSprite("hit_flash"), 1.3f), 4),
            Fx(PoolEnums.PoolFxId.Fx_Hit, FlashPrefab(PoolEnums.PoolFxId.Fx_Hit, art.BattleSprite("hit_flash"), 0.9f), 6),
            Fx(PoolEnums.PoolFxId.Fx_Damage_MageArmy, TroopPrefab(PoolEnums.PoolFxId.Fx_Damage_MageArmy), 3),
            Fx(PoolEnums.PoolFxId.Fx_Damage_HunterArmy, TroopPrefab(PoolEnums.PoolFxId.Fx_Damage_HunterArmy), 3),
            Fx(PoolEnums.PoolFxId.fX_Damage_PaladinArmy, TroopPrefab(PoolEnums.PoolFxId.fX_Damage_PaladinArmy), 3),
            Fx(PoolEnums.PoolFxId.Fx_Damage_PriestArmy, TroopPrefab(PoolEnums.PoolFxId.Fx_Damage_PriestArmy), 3),
            Fx(PoolEnums.PoolFxId.fx_hit_damage_number, NumberPrefab(PoolEnums.PoolFxId.fx_hit_damage_number, 60f, Color.Hex("#FFF3D6")), 16),
            Fx(PoolEnums.PoolFxId.fx_number_hp, NumberPrefab(PoolEnums.PoolFxId.fx_number_hp, 56f, Color.Hex("#7CFF8A")), 6),
        });
    }

    private static PoolData<PoolEnums.PoolFxId> Fx(PoolEnums.PoolFxId id, Prefab prefab, int count) => new(id, prefab, count, true);

    private static Prefab FlightPrefab(PoolEnums.PoolFxId id, Sprite? picture, float scale, bool faceFlight) => new(id.ToString(), node =>
    {
        // Only x and y are scaled, so a 0.7 projectile is drawn at 70% of its sprite's size.
        node.LocalScale = new Vector3(scale, scale, 1f);
        var renderer = node.AddComponent<SpriteRenderer>(r => { r.Sprite = picture; r.SortingOrder = FlightOrder; });
        var pool = node.AddComponent<PoolFxComponent>(p => { p.id = id; p.duration = 0; });
        node.AddComponent<FxFlight>(f => { f.pool = pool; f.render = renderer; f.face_flight = faceFlight; });
    });

    /// <summary>An impact flash: pops and shrinks away, back in its pool after a quarter second.</summary>
    private static Prefab FlashPrefab(PoolEnums.PoolFxId id, Sprite? picture, float scale) => new(id.ToString(), node =>
    {
        // One step above FlightOrder, so at 31 a flash is drawn over the projectiles and troops at
        // 30.
        node.AddComponent<SpriteRenderer>(r => { r.Sprite = picture; r.SortingOrder = FlightOrder + 1; });
        var pool = node.AddComponent<PoolFxComponent>(p => { p.id = id; p.duration = 0; });
        // The scale goes to the behaviour as its size and not to the node, unlike in FlightPrefab,
        // because the flash changes size while it plays.
        node.AddComponent<ImpactFlash>(f => { f.size = scale; f.pool = pool; });
    });

    private static Prefab TroopPrefab(PoolEnums.PoolFxId id) => new(id.ToString(), node =>
    {
        node.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        // The flight scales the troop to about a third: the picture sits enlarged under it so
        // the troop reads at the size of the strip's unit it leaves from.
        var picture = new Node("Picture", node) { LocalScale = new Vector3(2.4f, 2.4f, 1f) };
        // No sprite is set here; FxTroop holds the renderer. At rest the two scales multiply to
        // 0.35 × 2.4 = 0.84 of the sprite's size.
        var renderer = picture.AddComponent<SpriteRenderer>(r => r.SortingOrder = FlightOrder);
        var pool = node.AddComponent<PoolFxComponent>(p => { p.id = id; p.duration = 0; });
        node.AddComponent<FxTroop>(t => { t.pool = pool; t.render = renderer; });
    });

    private static Prefab NumberPrefab(PoolEnums.PoolFxId id, float fontSize, Color color) => new(id.ToString(), node =>
    {
        var text = node.AddComponent<WorldText>(t =>
        {
            t.FontSize = fontSize;
            t.Color = color;
            t.Outline = 5f;
            t.SortingOrder = NumberOrder;
        });
        // The icon is a child placed 0.95 units left of the number, so it moves with it. It starts
        // without a sprite, and VFXNumberDisplay gets the renderer.
        var icon = new Node("Icon", node) { LocalPosition = new Vector3(-0.95f, 0, 0) }
            .AddComponent<SpriteRenderer>(r => r.SortingOrder = NumberOrder);
        var pool = node.AddComponent<PoolFxComponent>(p => { p.id = id; p.duration = 0; });
        node.AddComponent<VFXNumberDisplay>(v => { v.pool = pool; v.text_number = text; v.spriteIcon = icon; });
    });

    /// <summary>A hit-point bar: dark track, coloured fill cut by "_FillAmount"; hidden until the first loss.</summary>
    private static HpView HpBar(Node parent, SceneArt art, Vector3 at, Color fill)
    {
        var bar = new Node("HpBar", parent) { LocalPosition = at };
        new Node("Track", bar).AddComponent<SpriteRenderer>(r => { r.Sprite = art.UiSprite("hp_bar_bg"); r.SortingOrder = BarOrder; });
        var fillRenderer = new Node("Fill", bar).AddComponent<SpriteRenderer>(r =>
        {
            r.Sprite = art.UiSprite("hp_bar_fill");
            r.Color = fill;
            r.SortingOrder = BarOrder + 1;
        });
        // The view sits on the parent and not on the bar node, so hiding the bar below does not
        // deactivate the component that has to show it again.
        var view = parent.AddComponent<HpView>(v => { v.sprite_renderer = fillRenderer; v.transform_hp_bar = bar; });
        bar.SetActive(false);
        return view;
    }

    private static Prefab EnemyPrefab(SceneArt art) => new("Enemy_1", node =>
    {
        // The picture has its own child node so that the clips can shift and squash it while the
        // root, and the hit-point bar attached to the root, stay still.
        var body = new Node("Body", node);
        var renderer = body.AddComponent<SpriteRenderer>(r => r.SortingOrder = BodyOrder);
        var clips = body.AddComponent<ClipPlayer>(c =>
        {
            c.Target = renderer;
            // The length of each clip is repeated as a number in its sampler (1.6, 0.3 and 0.6
            // seconds), so change both together or the motion is cut short or stops early.
            c.AddClip(new AnimationClip("idle") { Loop = true, Length = 1.6f, Sampler = BossIdle });
            c.AddClip(new AnimationClip("hit") { Length = 0.3f, Sampler = BossHit });
            c.AddClip(new AnimationClip("attack") { Length = 0.6f, Sampler = BossAttack });
        });
        var bar = HpBar(node, art, new Vector3(0, 3.55f, 0), Color.Hex("#E8413A"));
        node.AddComponent<Enemy>(e =>
        {
            e.id = EnemiesEnum.EnemiesID.Enemy_1;
            // Boss pictures are numbered from 1, so array index 0 holds "boss_1" and index 9 holds
            // "boss_10".
            e.bossSprite = Enumerable.Range(1, 10).Select(i => art.BattleSprite("boss_" + i)).ToArray();
            e.render = renderer;
            e.animation_source = clips;
            e.hp_view = bar;
            e.transform_render = body;
        });
        node.AddComponent<PoolGlobalComponent>(p => { p.id = PoolEnums.PoolGlobalId.Enemy_1; p.duration = 0; });
    });

    /// <summary>
    /// One sine wave per 1.6-second loop, so the end meets the start without a jump. At 0.4 s the
    /// sine is 1 and the body is 1.015 wide and 0.98 high; at 1.2 s it is 0.985 wide and 1.02 high.
    /// Position is reset too, since the other clips move the body.
    /// </summary>
    private static void BossIdle(Node n, float t)
    {
        var s = MathF.Sin(t / 1.6f * MathF.Tau);
        n.LocalPosition = Vector3.Zero;
        n.LocalScale = new Vector3(1f + 0.015f * s, 1f - 0.02f * s, 1f);
    }

    private static void BossHit(Node n, float t)
    {
        // Knocked back and squashed, springing back by the clip's end.
        var k = 1f - Math.Clamp(t / 0.3f, 0f, 1f);
        // Positive x points away from the hero. At the start k is 1, giving a shift of 0.25 and a
        // scale of 1.08 by 0.9; at 0.15 s k is 0.5 and all offsets are halved.
        n.LocalPosition = new Vector3(0.25f * k, 0, 0);
        n.LocalScale = new Vector3(1f + 0.08f * k, 1f - 0.1f * k, 1f);
    }

    private static void BossAttack(Node n, float t)
    {
        // Wind up back, lunge towards the hero, settle.
        var k = Math.Clamp(t / 0.6f, 0f, 1f);
        // Three straight pieces that meet at their ends: x goes from 0 to 0.3 by k = 0.35 (0.21
        // s), to -0.8 by k = 0.55 (0.33 s), and back to 0 at k = 1. Changing one turning point
        // means adjusting the neighbouring piece, or the boss jumps.
        var x = k < 0.35f ? 0.3f * (k / 0.35f) : k < 0.55f ? 0.3f - 1.1f * ((k - 0.35f) / 0.2f) : -0.8f * (1f - (k - 0.55f) / 0.45f);
        n.LocalPosition = new Vector3(x, 0, 0);
        n.LocalScale = Vector3.One;
    }

    private static Prefab HeroPrefab(SceneArt art) => new("Hero", node =>
    {
        var body = new Node("Body", node);
        var renderer = body.AddComponent<SpriteRenderer>(r => r.SortingOrder = BodyOrder);
        // Hero frames are numbered from 0, unlike the boss pictures: a count of 4 loads
        // "hero_idle_0" to "hero_idle_3".
        Sprite?[] Frames(string name, int count) => Enumerable.Range(0, count).Select(i => art.BattleSprite($"hero_{name}_{i}")).ToArray();
        var animator = node.AddComponent<Animator>(a =>
        {
            a.Target = renderer;
            // States are keyed by the hash of their name, so a lookup has to hash exactly the same
            // string.
            a.AddState(AnimationHelper.StringToHash("idle"), new AnimationClip("idle") { Frames = Frames("idle", 4), FramesPerSecond = 6f, Loop = true });
            // The swing lands on the fourth frame: that is where the sword leaves its arc.
            a.AddState(AnimationHelper.StringToHash("attack"), new AnimationClip("attack") { Frames = Frames("attack", 6), FramesPerSecond = 10f, Loop = true }
                .AddEvent(0f, "start").AddEvent(0.3f, "action").AddEvent(0.6f, "end"));
            // Six frames at 8 per second last 0.75 s, which is where the "end" event sits. Change
            // the frame count or speed and the event time has to follow. Loop is not set, unlike
            // for the other two states.
            a.AddState(AnimationHelper.StringToHash("die"), new AnimationClip("die") { Frames = Frames("die", 6), FramesPerSecond = 8f }
                .AddEvent(0.75f, "end"));
        });
        var helper = node.AddComponent<AnimationHelper>(h => h.controller = animator);
        // Placed 2.85 units above the root, lower than the boss's bar at 3.55.
        var bar = HpBar(node, art, new Vector3(0, 2.85f, 0), Color.Hex("#4CD964"));
        node.AddComponent<Hero>(h =>
        {
            h.animation_helper = helper;
            h.transform_render = body;
            h.hp_bar = bar;
        });
    });
}
