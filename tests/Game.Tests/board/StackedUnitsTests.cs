/*
 * Checks how units that overlap on the board are drawn and grabbed. Two tests place a pair of
 * mages by hand, drag with a press and a drop point, and read the result from positions or from
 * the save. The other two fill tabs to 25 units, from a save or by spawning, and pass the list to
 * one shared check that compares units pairwise. Sibling order decides throughout: a later sibling
 * is drawn above an earlier one.
 */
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
        // Levels 1 and 2 differ, so the drag cannot end in a merge and both units are still there
        // to be measured.
        using var f = new BoardFixture("{\"mageArmy\":[1,2]}");
        var units = f.Mages.ToArray();
        BoardFixture.Place(units[0], 0, -3);
        BoardFixture.Place(units[1], 0.3f, -3.2f);
        units[onTop].Node.SetAsLastSibling();
        var below = units[1 - onTop];
        var (press, drop) = (new Vector2(0.15f, -3.1f), new Vector2(-3, -5));
        // Read before the drag, which changes it. With unit 0 on top at (0, -3), the grab offset
        // is (0.15, -0.1), so the unit must end at (-3.15, -4.9).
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
        // The press is 0.2 left of the held unit's centre, so the drop at 0.4 puts that centre at
        // 0.6, overlapping the target at 0.8 without matching it.
        f.Game.Drag(new Vector3(-0.2f, -3, 0), new Vector3(0.4f, -3, 0));
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 2));
        Assert.Equal(new[] { 2 }, f.Save.mageArmy);
    }

    /// <summary>A full tab of every kind, levels mixed, rebuilt with several seeds.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(42)]
    [InlineData(1234)]
    public void A_full_board_rebuilt_from_a_save_shows_every_badge_and_most_of_every_picture(int seed)
    {
        var levels = string.Join(",", Enumerable.Range(0, 25).Select(i => 1 + i % 9));
        var storage = new Engine.IO.MemoryStorage();
        storage.Files["data.dat"] = $"{{\"mageArmy\":[{levels}],\"hunterArmy\":[{levels}],\"paladinArmy\":[{levels}],\"priestArmy\":[{levels}]}}";
        // Levels repeat after nine units, so equal pairs exist; with the merge loop off, the count
        // stays at 25.
        using var game = new GameHarness(storage, seed, new GameSceneBuilder.Options { AutoMergeLoop = false });
        game.Step();
        foreach (var kind in CorpsKinds.All)
        {
            var units = CorpsInventory.Instance!.ListOf(kind)!;
            Assert.Equal(25, units.Count);
            AssertNoneHidden(units, kind);
        }
    }

    [Fact]
    public void Units_spawned_into_a_nearly_full_tab_hide_no_badge()
    {
        var levels = string.Join(",", Enumerable.Range(0, 20).Select(i => 1 + i % 9));
        using var f = new BoardFixture($"{{\"mageArmy\":[{levels}]}}");
        f.Board.SwitchTab(TabCorpsInventoryId.MageArmy);
        CorpsKinds.Of(TabCorpsInventoryId.MageArmy)!.AddedCapacity = 25;
        for (var i = 0; i < 5; i++) { f.Board.InstanceCorpsItem(); f.Game.Step(); }
        Assert.Equal(25, f.Mages.Count);
        AssertNoneHidden(f.Mages, TabCorpsInventoryId.MageArmy);
    }

    /// <summary>No unit drawn above another covers its level badge or more than a tenth of its frame.</summary>
    private static void AssertNoneHidden(List<INode> units, TabCorpsInventoryId kind)
    {
        const float frameHalf = UnitPrefabs.FrameBox / 200f;
        foreach (var u in units)
        {
            var badge = u.textLevel.Node.Position;
            var badgeHalf = new Vector2(0.12f * u.textLevel.Text.Length + 0.06f, u.textLevel.FontSize / 200f);
            foreach (var o in units)
            {
                // Skips the unit itself and whatever is drawn below it, since those cannot cover
                // it.
                if (ReferenceEquals(o, u) || o.Node.SiblingIndex < u.Node.SiblingIndex) continue;
                var c = o.Node.Position;
                Assert.False(MathF.Abs(c.X - badge.X) < frameHalf + badgeHalf.X && MathF.Abs(c.Y - badge.Y) < frameHalf + badgeHalf.Y,
                    $"{kind}: the badge of the unit at {u.Node.Position} is under the unit at {c}");
                // Clipped at zero because two negative overlaps would multiply to a positive area
                // for units that are far apart.
                var overlapX = MathF.Max(0, 2 * frameHalf - MathF.Abs(c.X - u.Node.Position.X));
                var overlapY = MathF.Max(0, 2 * frameHalf - MathF.Abs(c.Y - u.Node.Position.Y));
                // The frame's area is (2 * frameHalf)², and a tenth of it is the limit for one
                // covering unit. At equal height, the centres must therefore be more than 1.8 *
                // frameHalf apart.
                Assert.True(overlapX * overlapY < 0.1f * 4 * frameHalf * frameHalf, $"{kind}: the unit at {u.Node.Position} is mostly under the unit at {c}");
            }
        }
    }
}
