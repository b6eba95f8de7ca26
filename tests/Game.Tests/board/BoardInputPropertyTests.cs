/*
 * Feeds the board 1500 frames of seeded random input and checks after each one that unit lists,
 * counters and save lists still agree. Pointer events are queued before the frame and handled when
 * it is stepped, while holy water and tab switches call the panels directly. Automatic merging
 * runs throughout, so merges also collide with drags. At the end input and merging stop, and every
 * unit must come to rest at its own place.
 */
using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

/// <summary>Random presses, drags, releases, taps on holy water and tab switches must never break the board's books.</summary>
public class BoardInputPropertyTests
{
    /// <summary>
    /// A fixed seed repeats the same choices, so a failing run can be replayed.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_input_keeps_lists_counters_and_save_lists_equal(int seed)
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,1,2,2,3],\"hunterArmy\":[1,1]}",
            new GameSceneBuilder.Options { AutoMergeLoop = true, AutoMergeSwitchOn = true, AutoMergePeriod = 2 });
        var random = new Random(seed);
        // A large store keeps holy water from running out, so units can go on being added during
        // the run.
        f.Bottom.number_item_water = 1000;
        var screen = f.Game.Runtime.Pointer;
        var cam = f.Game.Runtime.MainCamera!;
        // One point in four falls anywhere in a range wider than the window; the others fall on
        // the board, with x from -5 to 5 and y from -0.8 down to -6.8.
        Vector2 Point() => random.Next(4) == 0
            ? new Vector2(random.Next(-200, 1300), random.Next(-200, 2200))                     // anywhere, even off the window
            : cam.WorldToScreen(new Vector3((float)(random.NextDouble() * 10 - 5), (float)(random.NextDouble() * -6 - 0.8), 0)); // the board
        for (var frame = 0; frame < 1500; frame++)
        {
            // Values 8 to 11 do nothing, as does 7 when its condition fails, so some frames pass
            // without new input and animations can advance.
            switch (random.Next(12))
            {
                case 0: screen.QueuePress(Point()); break;
                case 1: screen.QueueRelease(Point()); break;
                case 2: var p = Point(); screen.QueuePress(p); screen.QueueRelease(p); break; // both in one frame
                case 3: screen.QueueMove(Point()); break;
                case 4: f.Bottom.InteractHolyWaterItem(); break;
                case 5: f.Tabs.InteractTabMageArmy(); break;
                case 6: f.Tabs.InteractTabHunterArmy(); break;
                case 7 when random.Next(3) == 0 && f.Board.ListOf(f.Board.tab_corpsinventory_id) is { Count: > 0 } list:
                    // aim at a unit so drags and merges really happen
                    var unit = list[random.Next(list.Count)];
                    screen.QueuePress(cam.WorldToScreen(BoardFixture.At(unit)));
                    break;
                default: break;
            }
            // The state is written down before the step, because a failure is found only
            // afterwards, when the board has already changed.
            var before = $"frame {frame}: ready {f.Board.is_ready} touch {f.Board.is_touch_begin} held {f.Board.hold_node?.index} mages {string.Join(",", f.Board.mageArmys.Select(u => u.index + ":" + u.level))} count {Contains.Inventory_mageArmy_quantity}";
            f.Game.Step();
            try { f.AssertConsistent(); }
            catch (Exception) { throw new Exception(before + " => mages " + string.Join(",", f.Board.mageArmys.Select(u => u.index + ":" + u.level)) + " count " + Contains.Inventory_mageArmy_quantity + " hunters " + f.Board.hunterArmys.Count + "/" + Contains.Inventory_hunterArmy_quantity); }
        }
        // Let every animation finish; then nothing is left locked or held.
        screen.QueueRelease(new Vector2(540, 1800));
        f.Game.Step();
        // With automatic merging left on, a new merge could start during the wait and keep units
        // moving.
        f.Board.IsAutoMaticTest = false;
        Assert.True(f.Game.RunUntil(() => f.Board.is_ready, 3));
        f.AssertConsistent();
        // The place where a unit is drawn must match its logical position, so an abandoned drag or
        // an unfinished animation would be caught here.
        foreach (var kind in CorpsKinds.All)
            foreach (var u in f.Board.ListOf(kind)!)
                Assert.Equal(new Vector3(u.position.X, u.position.Y, 0), u.Node.Position, new Vector3Comparer());
    }
}
