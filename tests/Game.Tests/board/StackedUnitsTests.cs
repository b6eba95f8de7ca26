using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

/// <summary>Units never hide each other when they appear, and where they do overlap the one the player sees is the one a touch takes.</summary>
public class StackedUnitsTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_press_on_a_stack_takes_the_unit_drawn_on_top(int onTop)
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,2]}");
        var units = f.Mages.ToArray();
        BoardFixture.Place(units[0], 0, -3);
        BoardFixture.Place(units[1], 0.3f, -3.2f);
        units[onTop].Node.SetAsLastSibling();
        var below = units[1 - onTop];
        var (press, drop) = (new Vector2(0.15f, -3.1f), new Vector2(-3, -5));
        var grabbed = units[onTop].position;

        f.Game.Drag(new Vector3(press, 0), new Vector3(drop, 0));

        // Moved by the drag, keeping where it was grabbed; the hidden one stays.
        Assert.Equal(drop - (press - grabbed), units[onTop].position, new Vector2Comparer());
        Assert.True(below.position.Y > -3.5f);
    }

    [Fact]
    public void A_held_unit_dropped_where_it_overlaps_an_equal_one_merges_with_it()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1]}");
        var (held, target) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, 0, -3);
        BoardFixture.Place(target, 0.8f, -3);
        f.Game.Drag(new Vector3(-0.2f, -3, 0), new Vector3(0.4f, -3, 0));
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 2));
        Assert.Equal(new[] { 2 }, f.Save.mageArmy);
    }

    public static TheoryData<string> Boards => new()
    {
        "{\"mageArmy\":[1,2,3,4,5,6]}",
        "{\"hunterArmy\":[3,3,3,3,3,3,3]}",
    };

    [Theory]
    [MemberData(nameof(Boards))]
    public void Rebuilt_and_spawned_units_overlap_none_of_their_kind(string save)
    {
        using var f = new BoardFixture(save, new GameSceneBuilder.Options { AutoMergeLoop = false });
        f.Board.SwitchTab(TabCorpsInventoryId.MageArmy);
        f.Bottom.number_item_water = 3;
        for (var i = 0; i < 3; i++) f.Game.Click("HolyWater");
        foreach (var kind in CorpsKinds.All)
        {
            var units = f.Board.ListOf(kind)!;
            for (var i = 0; i < units.Count; i++)
                for (var j = i + 1; j < units.Count; j++)
                    Assert.False(MathF.Abs(units[i].position.X - units[j].position.X) < 2 * f.Board.half_width_item_grid
                              && MathF.Abs(units[i].position.Y - units[j].position.Y) < 2 * f.Board.half_height_item_grid,
                        $"{kind} units {i} and {j} overlap at {units[i].position} and {units[j].position}");
        }
        Assert.True(f.Mages.Count >= 3);
    }
}
