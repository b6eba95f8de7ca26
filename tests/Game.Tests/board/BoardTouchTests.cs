/*
 * Plays pointer gestures against a running board and checks where units land, what the save then
 * holds and how long the board stays locked. Each test builds a BoardFixture from a JSON save,
 * pins the units with Place so the drop geometry is known, then drags or presses through f.Game
 * and steps frames. The lock is read from f.Board.is_ready, and its length is counted in frames,
 * 60 to the second. The two comparers give the position checks a small tolerance, and the last
 * class covers a drag interrupted by a tab switch.
 */
using MergeLegion.Game.Foundation;
using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.Board;

public class BoardTouchTests
{
    /// <summary>
    /// Two mages of equal level, so a drag from one to the other is a legal merge. The dialog test
    /// relies on this too: with units that could not merge, it would pass even if the press got
    /// through.
    /// </summary>
    private const string TwoMages = "{\"mageArmy\":[1,1]}";

    [Fact]
    public void Dragging_a_unit_onto_an_equal_one_merges_them_and_frees_the_lock_after_half_a_second()
    {
        using var f = new BoardFixture(TwoMages);
        var (held, target) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, -2, -3);
        BoardFixture.Place(target, 2, -3);
        f.Game.Drag(BoardFixture.At(held), BoardFixture.At(target));
        // Read as soon as Drag returns, so the count below starts at the release: 30 frames at 60
        // a second are the half second. The 2 passed to RunUntil is only an upper limit.
        var released = f.Game.Frame;
        Assert.False(f.Board.is_ready);
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 2));
        Assert.Equal(30, f.Game.Frame - released);

        Assert.Single(f.Mages);
        // The unit dropped on survives, rises to level 2 and keeps its place, while the dragged
        // one is given up. The save list, the static count, the highest level and the tab's count
        // text must all follow.
        Assert.Same(target, f.Mages[0]);
        Assert.Equal(2, target.level);
        Assert.Equal(new Vector2(2, -3), target.position);
        Assert.Equal(new[] { 2 }, f.Save.mageArmy);
        Assert.Equal(1, Contains.Inventory_mageArmy_quantity);
        Assert.Equal(2, f.Save.mage_corps_level);
        Assert.Equal($"1/{CorpsKinds.Capacity(TabCorpsInventoryId.MageArmy)}", f.Tabs.text_inventory_magearmy_space.Value);
        Assert.Contains("unbox", f.Game.SoundsPlayed);
        Assert.False(held.Node.ActiveSelf); // back in its pool
        f.AssertConsistent();
    }

    [Theory]
    [InlineData(1f, -4f)]      // mid-board
    [InlineData(4.7f, -1.2f)]  // the top right corner: the free side is inward
    public void Dropping_on_a_unit_of_another_level_lays_it_down_beside_it_with_a_pop(float x, float y)
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,2]}");
        var (held, other) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, -3, -3);
        BoardFixture.Place(other, x, y);
        // Released 0.2 right of and 0.1 below the other's centre, so the drop is plainly on it but
        // not symmetrical.
        f.Game.Drag(BoardFixture.At(held), new Vector3(x + 0.2f, y - 0.1f, 0));

        var (dx, dy) = (MathF.Abs(held.position.X - x), MathF.Abs(held.position.Y - y));
        // Two equal boxes stay clear of each other once their centres are two half sizes apart on
        // one axis, hence the "or". The 0.01 absorbs float rounding.
        Assert.True(dx >= 2 * f.Board.half_width_item_grid - 0.01f || dy >= 2 * f.Board.half_height_item_grid - 0.01f, $"laid on top at {held.position}");
        Assert.True(dx < 1.5f && dy < 1.5f, $"laid far away at {held.position}");
        var (tl, br) = (f.Board.position_region_top_left, f.Board.position_region_bottom_right);
        // Y grows upward, so the top left corner holds the smallest X but the largest Y, and the Y
        // test runs from br.Y up to tl.Y.
        Assert.True(tl.X <= held.position.X && held.position.X <= br.X && br.Y <= held.position.Y && held.position.Y <= tl.Y, $"laid outside at {held.position}");
        Assert.Equal(new Vector3(held.position, 0), held.Node.Position, new Vector3Comparer());
        Assert.Equal(new Vector2(x, y), other.position, new Vector2Comparer());
        Assert.False(f.Board.is_ready);   // the put-down pop
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 1));
        // Sorted first, because the order of levels in the save is not what is being checked.
        Assert.Equal(new[] { 1, 2 }, f.Save.mageArmy.OrderBy(l => l));
    }

    [Theory]
    [InlineData(0.5f, 0.6f)]   // grabbed by its right edge, the finger just clear of the other's drop box
    [InlineData(-0.5f, -0.6f)] // the same from the other side
    [InlineData(0f, 0.6f)]     // grabbed at its centre, the finger just clear: the boxes still overlap
    public void A_drop_whose_unit_would_cover_another_lays_it_beside_instead(float grab, float finger)
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,3]}");
        var (held, other) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, -3, -5);
        BoardFixture.Place(other, 1, -3);
        // The unit keeps its offset from the finger, so the finger can miss the other while the
        // unit covers it. Row one grabs at +0.5 and releases at 1.6, putting the centre at 1.1,
        // only 0.1 from the other at 1. Row two mirrors this at 0.9, and row three lands at 1.6.
        f.Game.Drag(BoardFixture.At(held) + new Vector3(grab, 0, 0), new Vector3(1 + finger, -3, 0));

        var (dx, dy) = (MathF.Abs(held.position.X - 1), MathF.Abs(held.position.Y + 3));
        Assert.True(dx >= 2 * f.Board.half_width_item_grid - 0.01f || dy >= 2 * f.Board.half_height_item_grid - 0.01f, $"laid over the other at {held.position}");
        Assert.True(dx < 1.5f && dy < 1.5f, $"laid far away at {held.position}");
        Assert.Equal(new Vector2(1, -3), other.position);
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 1));
        Assert.Equal(new Vector3(held.position, 0), held.Node.Position, new Vector3Comparer());
        f.AssertConsistent();
    }

    [Fact]
    public void Dropping_on_an_empty_spot_puts_it_down_with_a_pop_and_a_short_lock()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1]}");
        var unit = f.Mages[0];
        BoardFixture.Place(unit, -3, -2);
        // Grab it off-centre: the grab offset is kept.
        f.Game.Drag(new Vector3(-2.8f, -2.1f, 0), new Vector3(2.8f, -4.1f, 0));
        // The grab point is (0.2, -0.1) from the unit's centre, so a release at (2.8, -4.1) puts
        // the centre at (2.6, -4).
        Assert.Equal(new Vector2(2.6f, -4f), unit.position, new Vector2Comparer());
        Assert.False(f.Board.is_ready);
        // Eleven frames must still be locked and the twelfth must unlock, which pins the lock at
        // exactly 0.2 s.
        f.Game.Step(11);
        Assert.False(f.Board.is_ready);
        f.Game.Step();
        Assert.True(f.Board.is_ready);
    }

    [Theory]
    [InlineData(0f, 3f)]      // up in the battle area
    [InlineData(-6.5f, -3f)]  // off the left edge
    [InlineData(float.NaN, -3f)] // exactly on the right edge counts as outside
    public void Dropping_outside_the_region_sends_it_back_after_a_fifth_of_a_second(float x, float y)
    {
        using var f = new BoardFixture("{\"mageArmy\":[1]}");
        // NaN marks the edge row: attribute arguments must be constants, and the edge's X is known
        // only once the board exists.
        if (float.IsNaN(x)) x = f.Board.position_region_bottom_right.X;
        var unit = f.Mages[0];
        BoardFixture.Place(unit, -1, -3);
        f.Game.Drag(BoardFixture.At(unit), new Vector3(x, y, 0));
        Assert.Contains("unbox", f.Game.SoundsPlayed);
        Assert.False(f.Board.is_ready);
        f.Game.Step(12);
        Assert.True(f.Board.is_ready);
        Assert.Equal(new Vector2(-1, -3), unit.position);
        Assert.Equal(new Vector3(-1, -3, 0), unit.Node.Position, new Vector3Comparer());
        Assert.Null(f.Board.hold_node);
    }

    [Fact]
    public void Two_units_at_the_highest_level_do_not_merge_and_the_held_one_goes_back()
    {
        var max = 30;
        using var f = new BoardFixture($"{{\"mageArmy\":[{max},{max}]}}");
        // Ties the literal 30 to the level table. If the top level moves, the test stops here
        // instead of failing later on a merge that had become legal.
        Assert.Equal(max, CorpsKinds.MaxLevel(TabCorpsInventoryId.MageArmy));
        var (held, target) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, -2, -3);
        BoardFixture.Place(target, 2, -3);
        f.Game.Drag(BoardFixture.At(held), BoardFixture.At(target));
        f.Game.RunFor(0.5);
        Assert.Equal(2, f.Mages.Count);
        Assert.Equal(new[] { max, max }, f.Save.mageArmy);
        Assert.Equal(new Vector3(-2, -3, 0), held.Node.Position, new Vector3Comparer());
        Assert.True(f.Board.is_ready);
    }

    [Fact]
    public void A_tap_on_a_unit_changes_nothing_and_the_held_unit_follows_the_pointer_while_dragged()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1]}");
        var unit = f.Mages[0];
        BoardFixture.Place(unit, 0, -3);
        f.Game.Press(new Vector3(0.05f, -3, 0));
        f.Game.Release(new Vector3(0.05f, -3, 0));
        Assert.Equal(new Vector2(0, -3), unit.position);
        Assert.True(f.Board.is_ready);

        // Grabbed 0.2 right of the centre, so moving the pointer to (1.2, -2) must put the node at
        // (1, -2).
        f.Game.Press(new Vector3(0.2f, -3, 0));
        f.Game.MoveTo(new Vector3(1.2f, -2, 0));
        Assert.Equal(new Vector3(1f, -2f, 0), unit.Node.Position, new Vector3Comparer());
        Assert.Equal(new Vector2(0, -3), unit.position); // its place stays until the release
        Assert.Same(unit.Node, unit.Node.Parent!.Children[^1]);
    }

    [Fact]
    public void While_a_dialog_is_open_the_board_takes_no_press()
    {
        using var f = new BoardFixture(TwoMages);
        var dialog = TestDialog.Add(f.Game);
        var (held, target) = (f.Mages[0], f.Mages[1]);
        BoardFixture.Place(held, -2, -3);
        BoardFixture.Place(target, 2, -3);
        DialogExtension.EnableDialog(DialogEnum.DialogId.Army);
        f.Game.Drag(BoardFixture.At(held), BoardFixture.At(target));
        // A full second outlasts the half-second merge, so a merge wrongly started would show in
        // the count.
        f.Game.RunFor(1);
        Assert.Equal(2, f.Mages.Count);
        Assert.Equal(new Vector2(-2, -3), held.position);
        Assert.True(dialog.is_enabled);
    }
}

internal sealed class Vector2Comparer : IEqualityComparer<Vector2>
{
    /// <summary>
    /// The comparison is strict and a NaN distance fails it, so a position that has gone NaN never
    /// counts as equal.
    /// </summary>
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-4f;
    /// <summary>
    /// Closeness within a tolerance has no matching hash, so one constant keeps the rule that equal
    /// values share a hash code.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}

internal sealed class Vector3Comparer : IEqualityComparer<Vector3>
{
    public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
    public int GetHashCode(Vector3 v) => 0;
}

public class BoardTabSwitchTests
{
    [Fact]
    public void A_unit_held_across_a_tab_switch_goes_back_instead_of_merging_with_another_kind()
    {
        // Both units are level 1, so their levels alone would allow a merge and only the
        // difference in kind forbids it.
        using var f = new BoardFixture("{\"mageArmy\":[1],\"hunterArmy\":[1]}");
        var mage = f.Mages[0];
        var hunter = f.Board.hunterArmys[0];
        BoardFixture.Place(mage, -2, -3);
        BoardFixture.Place(hunter, 2, -3);
        f.Game.Press(BoardFixture.At(mage));
        f.Game.MoveTo(new Vector3(0, -3, 0));
        // The switch comes between press and release, while the mage is still held. The pointer
        // then goes on to the hunter, which now belongs to the open tab.
        f.Tabs.InteractTabHunterArmy();
        f.Game.MoveTo(BoardFixture.At(hunter));
        f.Game.Release(BoardFixture.At(hunter));
        f.Game.RunFor(0.5);
        Assert.Equal(new[] { 1 }, f.Save.mageArmy);
        Assert.Equal(new[] { 1 }, f.Save.hunterArmy);
        Assert.Equal(1, hunter.level);
        Assert.Equal(new Vector2(-2, -3), mage.position);
        f.AssertConsistent();
    }
}
