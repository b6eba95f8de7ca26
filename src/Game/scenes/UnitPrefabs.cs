using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Game.Board;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Scenes;

/// <summary>The unit templates of the four kinds: a frame, the figure on it and a level badge.</summary>
public static class UnitPrefabs
{
    /// <summary>Sorting order of board units; one order for all their parts so hierarchy order layers them.</summary>
    public const int UnitOrder = 10;
    /// <summary>Frames are fitted into this box (sprite pixels): 1.25 world units.</summary>
    public const float FrameBox = 125f;

    public static Prefab For(PoolEnums.PoolGlobalId kind) => new($"Unit_{kind}", node =>
    {
        var frame = new Node("Frame", node);
        frame.AddComponent<SpriteRenderer>(r => r.SortingOrder = UnitOrder);
        var fit = frame.AddComponent<FitSpriteRender>(f => f.spriteSize = new Vector2(FrameBox, FrameBox));
        var icon = new Node("Icon", node) { LocalPosition = new Vector3(0, 0.04f, 0) };
        var iconRenderer = icon.AddComponent<SpriteRenderer>(r => r.SortingOrder = UnitOrder);
        icon.LocalScale = new Vector3(0.84f, 0.84f, 1f);
        var badge = new Node("Level", node) { LocalPosition = new Vector3(0.40f, -0.42f, 0) };
        var text = badge.AddComponent<WorldText>(t =>
        {
            t.SortingOrder = UnitOrder;
            t.FontSize = 34f;
            t.Color = Color.Hex("#FFF6DC");
            t.Outline = 4f;
        });
        var unit = node.AddComponent<CorpsUnit>(u => u.kind = KindOf(kind));
        unit.icon = iconRenderer;
        unit.fitSprite = fit;
        unit.textLevel = text;
        node.AddComponent<PoolGlobalComponent>(p => { p.id = kind; p.duration = 0; });
    });

    private static Data.TabCorpsInventoryId KindOf(PoolEnums.PoolGlobalId pool)
    {
        foreach (var row in Data.CorpsKinds.Rows)
            if (row.PoolId == pool) return row.Id;
        return Data.TabCorpsInventoryId.None;
    }

    /// <summary>The merge burst: a short sparkle that returns to its pool by itself.</summary>
    public static Prefab MergeBurst(SceneArt art) => new("MergeBurst", node =>
    {
        var renderer = node.AddComponent<SpriteRenderer>(r => r.SortingOrder = UnitOrder + 5);
        node.AddComponent<Engine.Animation.SpriteFrames>(f =>
        {
            f.Target = renderer;
            f.Frames = Enumerable.Range(0, 6).Select(i => art.BattleSprite($"merge_burst_{i}")).ToArray();
            f.FramesPerSecond = 16f;
        });
        node.AddComponent<PoolFxComponent>(p => { p.id = PoolEnums.PoolFxId.fx_merge; p.duration = 0.4f; });
    });
}
