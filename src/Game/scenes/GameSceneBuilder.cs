/*
 * Assembles the playing scene in one fixed sequence, started by the callback that Builder returns.
 * Later steps depend on earlier ones: the camera exists before the board that holds it, and the
 * board before the HUD builder that takes it. One SceneArt is shared by the steps that need
 * pictures. The Options values end up in the unit pool sizes and in the board's auto-merge fields.
 */
using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Battle;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Platform.Ads;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// Builds "GameScene": managers first (tables, bus, pools, sound, dialogs), then the board, then
/// the HUD, so every component finds what it needs when it wakes (in creation order).
/// </summary>
public static class GameSceneBuilder
{
    public const string SceneName = "GameScene";

    /// <summary>Scene data a test may change before the scene is built.</summary>
    public sealed class Options
    {
        public bool AutoMergeLoop = true;
        public bool AutoMergeSwitchOn;
        public float AutoMergePeriod = 3f;
        /// <summary>
        /// Counted per kind: the default 12 over the four army kinds in BuildPools asks for 48
        /// units.
        /// </summary>
        public int UnitsPerKindInPool = 12;
    }

    /// <summary>
    /// Options are resolved when the callback runs, not here: an object passed in can still be
    /// changed until then, and null gives fresh defaults on each run. The Scene argument is
    /// ignored, as Build works from GameRuntime.Current.
    /// </summary>
    public static Action<Scene> Builder(Options? options = null) => _ => Build(options ?? new Options());

    private static void Build(Options options)
    {
        var runtime = GameRuntime.Current!;
        var art = new SceneArt(runtime);

        var managers = new Node("Managers");
        managers.AddComponent<AppManager>();
        managers.AddComponent<ActionEventDispatcher>();
        managers.AddComponent<Dialog>();
        managers.AddComponent<Time.TimeManager>();
        managers.AddComponent<Time.OfflineTimeManager>();
        managers.AddComponent<Autosave>();
        managers.AddComponent<PlayTimeCounter>();
        BuildPools(managers, art, options);
        AudioSetup.Build(managers, runtime);
        // The advert front comes from the start-up scene; a game scene started on its own makes its own.
        ADManager.Build();

        var camera = new Node("Main Camera").AddComponent<Camera>(c => c.OrthographicSize = 9.6f);
        BattleBuilder.Build(art);

        var board = BuildBoard(camera, art, options);
        TutorialBuilder.Build(art);
        HudBuilder.Build(art, board);
        // Must follow the AppManager and the HUD: its icon tables are skipped when there is no
        // AppManager, and its coin layer looks up the HUD's TopUIPanel, which would be null before
        // HudBuilder has run.
        DialogsBuilder.Build(art);
        WelcomeBackBuilder.Build(art);
        MapDialogBuilder.Build(art);
        RebirthBuilder.Build(art);
    }

    /// <summary>
    /// Each pool node gets its pool component first, then a register carrying the prefab list.
    /// Skill rows use PoolGlobalId too, but DialogsBuilder registers them from a node of its own.
    /// </summary>
    private static void BuildPools(Node managers, SceneArt art, Options options)
    {
        var global = new Node("PoolGlobal", managers);
        global.AddComponent<PoolGlobal>();
        global.AddComponent<PoolGlobalRegister>(r => r.poolData = new[]
        {
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.MageArmy, UnitPrefabs.For(PoolEnums.PoolGlobalId.MageArmy), options.UnitsPerKindInPool, true),
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.HunterArmy, UnitPrefabs.For(PoolEnums.PoolGlobalId.HunterArmy), options.UnitsPerKindInPool, true),
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.PaladinArmy, UnitPrefabs.For(PoolEnums.PoolGlobalId.PaladinArmy), options.UnitsPerKindInPool, true),
            new PoolData<PoolEnums.PoolGlobalId>(PoolEnums.PoolGlobalId.PriestArmy, UnitPrefabs.For(PoolEnums.PoolGlobalId.PriestArmy), options.UnitsPerKindInPool, true),
        });
        var fx = new Node("PoolFx", managers);
        fx.AddComponent<PoolFx>();
        fx.AddComponent<PoolFxRegister>(r => r.poolData = new[]
        {
            new PoolData<PoolEnums.PoolFxId>(PoolEnums.PoolFxId.fx_merge, UnitPrefabs.MergeBurst(art), 4, true),
        });
    }

    /// <summary>The board: region markers, one container per tab at the world origin, picture sets.</summary>
    private static CorpsInventory BuildBoard(Camera camera, SceneArt art, Options options)
    {
        var root = new Node("CorpsInventory");
        // Y grows upwards, so the two corners span 9.6 by 4.8 world units: x from -4.8 to 4.8, y
        // from -1.15 down to -5.95.
        var topLeft = new Node("RegionTopLeft", root) { Position = new Vector3(-4.8f, -1.15f, 0) };
        var bottomRight = new Node("RegionBottomRight", root) { Position = new Vector3(4.8f, -5.95f, 0) };
        // Order matters: mage, hunter, paladin, priest is read back by index below, as the icon
        // array is, so swapping two names would give a kind the container named for the other.
        var tabs = new[] { "TabMage", "TabHunter", "TabPaladin", "TabPriest" }.Select(n => new Node(n, root)).ToArray();
        return root.AddComponent<CorpsInventory>(b =>
        {
            b.camera = camera;
            b.half_width_item_grid = 0.66f;
            b.half_height_item_grid = 0.6f;
            b.half_width_drapitem_grid = 0.55f;
            b.half_height_drapitem_grid = 0.55f;
            b.transform_region_top_left = topLeft;
            b.transform_region_bottom_right = bottomRight;
            var icons = CorpsIcon.PerKind(art.Units);
            (b.mageArmy_icons, b.hunterArmy_icons, b.paladinArmy_icons, b.priestArmy_icons) = (icons[0], icons[1], icons[2], icons[3]);
            b.outsid_icons = new CorpsIcon("frame_", art.Units);
            (b.transform_tab_mage, b.transform_tab_hunter, b.transform_tab_paladin, b.transform_tab_priest) = (tabs[0], tabs[1], tabs[2], tabs[3]);
            // These are plain values, copied when the initialiser runs, so a later change to the
            // Options does not reach the board.
            b.IsAutoMatic = options.AutoMergeLoop;
            b.IsAutoMaticTest = options.AutoMergeSwitchOn;
            b._TimeForRecallBack = options.AutoMergePeriod;
        });
    }
}
