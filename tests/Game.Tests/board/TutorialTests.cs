/*
 * Drives the idle hints through simulated game time and watches whether the hint hand is shown.
 * Tests of the timing leave the hint loop running and read the clock when a hint begins. The
 * others switch the loop off through Single, start one hint routine themselves and then send
 * touches, keys or dialogs to it. The Tutorial instance and the open dialog are static state, so a
 * fixture has to be disposed before the next one is built.
 */
using System.Numerics;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Board;

/// <summary>The idle hints: their timing, what holds them back, what they show and what ends them.</summary>
public class TutorialTests
{
    private const string TwoEqualMages = "{\"mageArmy\":[3,3],\"hunterArmy\":[],\"paladinArmy\":[],\"priestArmy\":[]}";

    /// <summary>
    /// Looked up again at each use, so it follows the instance that belongs to the current fixture.
    /// </summary>
    private static Tutorial Hints => Tutorial.Instance!;
    private static bool Hinting => Hints._TutorialId != TutorialEnums.TutorialId.None;
    private static bool HandShown => Hints._TransformHand.ActiveSelf;
    private static double Now(BoardFixture f) => f.Game.Runtime.Clock.Time;

    /// <summary>The hint loop off; the test starts one hint itself.</summary>
    private static BoardFixture Single(string? save = null)
    {
        // The fixture comes first because the loop switch sits on the Tutorial instance that
        // exists once the game is built.
        var f = new BoardFixture(save);
        Hints.IsAutoTutorials = false;
        f.Game.RunFor(1.1); // the loop sees the switch at its next tick and ends
        return f;
    }

    private static void GiveWater(BoardFixture f, int n)
    {
        // Setting the count alone does not redraw it, so the panel is refreshed right after.
        f.Bottom.number_item_water = n;
        f.Bottom.RefreshUIWater();
    }

    [Fact]
    public void Without_a_touch_the_first_hint_starts_one_tick_before_the_idle_time()
    {
        using var f = new BoardFixture();
        Assert.True(f.Game.RunUntil(() => Hinting, 20));
        Assert.Equal(TutorialBuilder.IdleTicks - 1, Now(f), 2);
    }

    [Fact]
    public void A_press_on_the_board_restarts_the_idle_count()
    {
        // The press falls between two ticks of the loop. The hint is then due on a whole second,
        // 15, and not at a fixed span after 5.5, because idle time is counted in one-second ticks.
        using var f = new BoardFixture();
        f.Game.RunFor(5.5);
        f.Game.Press(new Vector3(0, -3.5f, 0));
        f.Game.Release(new Vector3(0, -3.5f, 0));
        Assert.True(f.Game.RunUntil(() => Hinting, 20));
        Assert.Equal(15, Now(f), 2);
    }

    [Fact]
    public void The_holy_water_hint_presses_the_button_where_it_is_drawn_and_a_touch_ends_it()
    {
        using var f = Single();
        GiveWater(f, 1);
        Hints.StartRoutine(Hints._EnumeratorHowToTouchBox());
        // The two runs bracket the half-second delay: at 0.45 s the hand is still hidden, at 0.55
        // s it is out.
        f.Game.RunFor(0.45);
        Assert.False(HandShown); // half a second first
        f.Game.RunFor(0.1);
        Assert.True(HandShown);
        var button = f.Game.FindButton("HolyWater")!.Node.Rect!;
        // The hand's position is in world space and the button's rectangle is not, so the camera
        // converts it before the two are compared.
        var hand = f.Game.Runtime.MainCamera!.WorldToScreen(Hints.HandWorldPosition);
        Assert.True(button.Contains(hand), $"the hand points at {hand}, the button is at {button.CanvasRect()}");

        f.Game.Press(new Vector3(0, -3.5f, 0)); // within 0.3 s of showing: the hint stays
        f.Game.Release(new Vector3(0, -3.5f, 0));
        // Carries the hint past the 0.3 s in which it ignores touches, so that the same press
        // further down does end it.
        f.Game.RunFor(0.5);
        Assert.True(HandShown);
        // The whole hand, pressing or not, stays clear of the count under the button.
        var count = f.Game.Find<MergeLegion.Game.Hud.BottomUIPanel>().text_number_water_item.Rect.CanvasRect();
        // Steps frame by frame because the hand moves as it presses; a single sample could miss
        // the moment when it reaches the count.
        for (var i = 0; i < 45; i++, f.Game.Step())
        {
            var (min, max) = Hints._TransformHand.Rect!.CanvasRect();
            // Two boxes are apart once they are separated along one axis. A hand lying wholly on
            // the low Y side of the count is not accepted here.
            Assert.True(min.Y > count.max.Y || max.X < count.min.X || min.X > count.max.X, $"the hand {min}–{max} covers the count {count}");
        }
        f.Game.Press(new Vector3(0, -3.5f, 0));
        f.Game.Step();
        Assert.False(HandShown);
    }

    [Fact]
    public void The_holy_water_hint_waits_hand_hidden_for_a_holy_water_and_shows_nothing_on_a_full_tab()
    {
        // The block disposes the first game before the second one starts, as both use the static
        // Tutorial instance.
        using (var f = Single())
        {
            Hints.StartRoutine(Hints._EnumeratorHowToTouchBox());
            for (var i = 0; i < 300; i++) { GiveWater(f, 0); f.Game.Step(); } // the well would refill it
            Assert.False(HandShown);
            GiveWater(f, 1);
            // Two frames are enough because the opening half second ran out while the hint was
            // waiting for water.
            f.Game.Step(2);
            Assert.True(HandShown);
        }
        var full = "{\"mageArmy\":[1,2,3,4,5],\"hunterArmy\":[],\"paladinArmy\":[],\"priestArmy\":[]}";
        using (var f = Single(full))
        {
            // Confirms the precondition: five units fill the tab, so three holy waters cannot be
            // what keeps the hint from showing.
            Assert.True(f.Board.IsTabFullItem());
            GiveWater(f, 3);
            var ended = false;
            // The wrapper tells a hint that has finished from one that is still waiting, which a
            // hidden hand alone would not.
            Hints.StartRoutine(Run(Hints._EnumeratorHowToTouchBox(), () => ended = true));
            f.Game.RunFor(1);
            Assert.True(ended);
            Assert.False(HandShown);
        }
    }

    [Fact]
    public void The_merge_hint_glides_from_one_equal_unit_to_the_other_and_an_automatic_merge_step_ends_it()
    {
        using var f = Single(TwoEqualMages);
        var (a, b) = (BoardFixture.At(f.Mages[0]), BoardFixture.At(f.Mages[1]));
        Hints.StartRoutine(Hints._EnumeratorHowToMerge());
        Assert.True(f.Game.RunUntil(() => HandShown, 1));
        Assert.InRange(Vector3.Distance(Hints.HandWorldPosition, a), 0, Vector3.Distance(a, b) / 30); // one frame of its glide at most
        f.Game.RunFor(0.5); // half way along
        var mid = Vector3.Lerp(a, b, 0.5f);
        // Rules out a hand resting at either unit; the next check allows up to half the path on
        // both sides of the middle, as the exact phase of the glide is not fixed.
        Assert.True(Vector3.Distance(Hints.HandWorldPosition, a) > 0.1f && Vector3.Distance(Hints.HandWorldPosition, b) > 0.1f);
        Assert.InRange(Vector3.Distance(Hints.HandWorldPosition, mid), 0, Vector3.Distance(a, b) / 2);
        f.Game.RunFor(1);
        Assert.True(HandShown); // it glides again and again until a touch
        // Called directly with no press on the screen, so it is this report that ends the hint and
        // not a touch.
        Hints.PostTapAnyWhere(); // what each automatic-merge step reports
        f.Game.Step();
        Assert.False(HandShown);
    }

    [Theory]
    [InlineData(false)] // 1-4 switch the tab: the hinted units are no longer shown
    [InlineData(true)]  // Space spawns as a tap on the flask would: pressed on, the hint would point at a full tab
    public void A_key_that_does_what_the_hint_shows_or_hides_its_units_ends_it(bool flask)
    {
        using var f = Single(TwoEqualMages);
        GiveWater(f, 5);
        Hints.StartRoutine(flask ? Hints._EnumeratorHowToTouchBox() : Hints._EnumeratorHowToMerge());
        Assert.True(f.Game.RunUntil(() => HandShown, 1));
        // Lets the hint get older than the 0.3 s during which a new one ignores touches before the
        // key arrives.
        f.Game.RunFor(0.5);
        f.Game.Runtime.Keyboard.QueueKeyDown(flask ? Engine.Input.Key.Space : Engine.Input.Key.D2);
        f.Game.Step(2);
        // The key's own effect is checked first: one spawn makes three mages out of two, or the
        // second tab opens. Without this, a hint that ended for another reason would pass.
        if (flask) Assert.Equal(3, f.Mages.Count);
        else Assert.Equal(TabCorpsInventoryId.HunterArmy, f.Board.tab_corpsinventory_id);
        Assert.False(HandShown);
    }

    [Fact]
    public void The_merge_hint_on_a_tab_with_no_equal_pair_shows_nothing()
    {
        using var f = Single("{\"mageArmy\":[1,2],\"hunterArmy\":[],\"paladinArmy\":[],\"priestArmy\":[]}");
        var ended = false;
        Hints.StartRoutine(Run(Hints._EnumeratorHowToMerge(), () => ended = true));
        // Longer than the half-second delay, so a hint that wrongly found a pair would have shown
        // its hand by now.
        f.Game.RunFor(1);
        Assert.True(ended);
        Assert.False(HandShown);
    }

    [Fact]
    public void An_open_dialog_holds_a_hint_back_until_half_a_second_after_it_closes()
    {
        using var f = Single(TwoEqualMages);
        DialogExtension.EnableDialog(DialogEnum.DialogId.Setting);
        Assert.True(DialogExtension.IsAnyDialogOpen());
        Hints.StartRoutine(Hints._EnumeratorHowToMerge());
        // Ten seconds is far beyond the normal delay, which shows that time under an open dialog
        // does not count toward it.
        f.Game.RunFor(10);
        Assert.False(HandShown);
        DialogExtension.CloseOpenDialog();
        f.Game.Step();
        Assert.False(DialogExtension.IsAnyDialogOpen());
        // After closing, 0.4 s is too early and 0.6 s is enough, so the half second is counted
        // from the closing.
        f.Game.RunFor(0.4);
        Assert.False(HandShown);
        f.Game.RunFor(0.2);
        Assert.True(HandShown);
    }

    [Fact]
    public void A_dialog_opened_over_a_shown_hint_hides_the_hand_until_it_closes()
    {
        using var f = Single(TwoEqualMages);
        Hints.StartRoutine(Hints._EnumeratorHowToMerge());
        Assert.True(f.Game.RunUntil(() => HandShown, 1));
        DialogExtension.EnableDialog(DialogEnum.DialogId.Setting);
        f.Game.Step();
        Assert.False(HandShown);
        f.Game.RunFor(2);
        Assert.False(HandShown);
        DialogExtension.CloseOpenDialog();
        // One frame brings the hand back. The half-second wait applies to a hint that has not been
        // shown yet, not to one that was covered.
        f.Game.Step();
        Assert.True(HandShown); // the hint still waits for its touch
        f.Game.Press(new Vector3(0, -3.5f, 0));
        f.Game.Step();
        Assert.False(HandShown);
        // Opens and closes a dialog once more, because closing is what restored the hand before
        // and must not revive a hint that a touch has ended.
        DialogExtension.EnableDialog(DialogEnum.DialogId.Setting);
        DialogExtension.CloseOpenDialog();
        f.Game.Step(2);
        Assert.False(HandShown); // an ended hint does not come back
    }

    [Fact]
    public void While_a_hint_waits_no_other_hint_starts_and_after_it_the_loop_rests_then_counts_again()
    {
        using var f = new BoardFixture("{\"mageArmy\":[1,2,3,4,5],\"hunterArmy\":[],\"paladinArmy\":[],\"priestArmy\":[]}");
        // A full tab without a pair: either hint ends at once, showing nothing.
        Assert.True(f.Game.RunUntil(() => Hinting, 20));
        Assert.True(f.Game.RunUntil(() => !Hinting, 2));
        // The time is taken at the end of the first hint, since the rest and the new idle count
        // are both measured from there.
        var ended = Now(f);
        Assert.True(f.Game.RunUntil(() => Hinting, 20));
        Assert.Equal(TutorialBuilder.IdleTicks, Now(f) - ended, 2); // 1 s rest, then the idle count from 0
        Assert.False(HandShown);
    }

    /// <summary>
    /// Yields the hint as a nested routine, so done runs once the hint has finished by itself and
    /// stays uncalled while the hint is waiting.
    /// </summary>
    private static IEnumerator<object?> Run(IEnumerator<object?> routine, Action done)
    {
        yield return routine;
        done();
    }
}
