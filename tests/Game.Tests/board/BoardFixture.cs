using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Hud;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

/// <summary>A booted game scene with handles on the board and its panels, and ways to lay units out.</summary>
internal sealed class BoardFixture : IDisposable
{
    public readonly GameHarness Game;

    public BoardFixture(string? save = null, GameSceneBuilder.Options? scene = null)
    {
        scene ??= new GameSceneBuilder.Options { AutoMergeLoop = false };
        Game = save == null ? new GameHarness(scene: scene) : GameHarness.WithSave(save, scene);
        Game.Step();
    }

    public CorpsInventory Board => CorpsInventory.Instance!;
    /// <summary>The save record as it would be written now (its level lists made from the board).</summary>
    public UserData Save => SaveGame.Current()!;
    public BottomUIPanel Bottom => Game.Find<BottomUIPanel>();
    public InventoryUIPanel Tabs => Game.Find<InventoryUIPanel>();
    public TopUIPanel Top => Game.Find<TopUIPanel>();
    public List<INode> Mages => Board.mageArmys;

    /// <summary>Puts a unit at a known place (its logical place and where it is shown).</summary>
    public static void Place(INode unit, float x, float y)
    {
        unit.SetPosition(new Vector2(x, y));
        unit.SetRendererPosition(new Vector3(x, y, 0));
    }

    public static Vector3 At(INode unit) => new(unit.position.X, unit.position.Y, 0);

    public string Message => Game.Find<UIMessage>().text_message.Value;

    /// <summary>Lists, counters and save lists agree for every kind.</summary>
    public void AssertConsistent()
    {
        foreach (var kind in CorpsKinds.All)
        {
            var units = Board.ListOf(kind)!;
            Assert.Equal(units.Count, CorpsKinds.Count(kind));
            Assert.Equal(units.Select(u => u.level).OrderBy(l => l), Save.GetCorpsArrayLevel(kind)!.Where(l => l > 0).OrderBy(l => l));
            Assert.Equal(units.Count, units.Select(u => u.index).Distinct().Count());
        }
    }

    public void Dispose() => Game.Dispose();
}
