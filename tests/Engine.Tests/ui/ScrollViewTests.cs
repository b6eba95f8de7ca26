/*
 * Checks how a ScrollView stacks rows, hides those not wholly in view, sizes its thumb, and turns
 * drags and wheel notches into an offset held between 0 and MaxOffset. Build makes the scene the
 * tests start from and steps the runtime once so that the first layout is done. After that
 * ScrollBy shows its effect at once, whereas queued pointer input and a row's SetActive are
 * followed by rt.Step before the result is read.
 */
using System.Numerics;
using MergeLegion.Engine.Tests.Core;
using MergeLegion.Engine.UI;

namespace MergeLegion.Engine.Tests.UI;

public sealed class ScrollViewTests
{
    /// <summary>A 400 px viewport holding five 100 px rows 20 px apart (580 px of content).</summary>
    private static (TestRuntime rt, ScrollView view, List<Node> rows) Build()
    {
        var rt = new TestRuntime();
        var canvas = new Node("Canvas");
        canvas.AddComponent<Canvas>();
        var viewport = new Node("Viewport");
        viewport.SetParent(canvas);
        UIRect.On(viewport).At(new(0.5f, 0.5f), Vector2.Zero, new(600, 400));
        var content = new Node("Content");
        content.SetParent(viewport);
        UIRect.On(content).Stretch();
        var rows = new List<Node>();
        for (var i = 0; i < 5; i++)
        {
            var row = new Node("Row" + i);
            row.SetParent(content);
            UIRect.On(row).SizeDelta = new(0, 100);
            rows.Add(row);
        }
        var view = viewport.AddComponent<ScrollView>(s => { s.Content = content; s.Spacing = 20; });
        rt.Step();
        return (rt, view, rows);
    }

    [Fact]
    public void Rows_stack_from_the_top_and_those_outside_the_viewport_hide_until_scrolled_into_view()
    {
        var (rt, view, rows) = Build();
        using var _ = rt;
        // Five rows of 100 and four gaps of 20 make 580, and 580 - 400 leaves 180 to scroll. Row 3
        // spans 360 to 460, past the lower edge at 400, so it counts as out of view though partly
        // inside.
        Assert.Equal(580f, view.ContentHeight);
        Assert.Equal(180f, view.MaxOffset);
        Assert.Equal(new Vector2(0, -120), UIRect.On(rows[1]).AnchoredPosition);
        Assert.Equal(new[] { true, true, true, false, false }, rows.Select(view.IsInView));

        view.ScrollBy(1000);
        Assert.Equal(180f, view.Offset);
        // Row 1 is cut by the top edge: without a clip it hides rather than spill over the frame.
        Assert.Equal(new[] { false, false, true, true, true }, rows.Select(view.IsInView));
        view.ScrollBy(-5000);
        Assert.Equal(0f, view.Offset);
        Assert.True(rows[0].ActiveSelf);
    }

    [Fact]
    public void The_thumb_shows_the_share_in_view_and_where_it_is_and_hides_when_all_rows_fit()
    {
        var (rt, view, rows) = Build();
        using var _ = rt;
        var thumb = new Node("Thumb");
        thumb.SetParent(view.Node);
        view.Thumb = UIRect.On(thumb);
        view.Thumb.SizeDelta = new(12, 48);
        // Called by hand because no frame has run since the thumb was set; it replaces the 48 px
        // height.
        view.Layout();
        // 400 of 580 px in view: a bar 400 × 400 / 580 tall, at the top.
        Assert.True(thumb.ActiveSelf);
        Assert.Equal(400f * 400f / 580f, view.Thumb.SizeDelta.Y, 3);
        Assert.Equal(0f, view.Thumb.AnchoredPosition.Y);
        view.ScrollBy(90);
        // The bar is about 275.9 tall, which leaves 124.1 of travel. Offset 90 is half of 180, so
        // the bar sits about 62.1 down, and at the end the full 124.1.
        Assert.Equal(-(400f - 400f * 400f / 580f) / 2f, view.Thumb.AnchoredPosition.Y, 3);
        view.ScrollBy(1000);
        Assert.Equal(-(400f - 400f * 400f / 580f), view.Thumb.AnchoredPosition.Y, 3);

        // Two rows left: everything fits and the bar goes.
        rows[2].SetActive(false);
        rows[3].SetActive(false);
        rows[4].SetActive(false);
        rt.Step();
        Assert.False(thumb.ActiveSelf);
    }

    [Fact]
    public void A_row_its_owner_hides_leaves_the_layout_and_a_drag_inside_the_viewport_scrolls()
    {
        var (rt, view, rows) = Build();
        using var _ = rt;
        rows[0].SetActive(false);
        rt.Step();
        // Four rows and three gaps make 460, leaving 60 to scroll, so the 30 px drag below is not
        // clamped.
        Assert.Equal(460f, view.ContentHeight);
        Assert.Equal(new Vector2(0, 0), UIRect.On(rows[1]).AnchoredPosition);

        var centre = new Vector2(540, 960);
        rt.Runtime.Pointer.QueuePress(centre);
        rt.Step();
        rt.Runtime.Pointer.QueueMove(centre + new Vector2(0, 30));
        rt.Step();
        Assert.Equal(30f, view.Offset);
        rt.Runtime.Pointer.QueueRelease(centre + new Vector2(0, 30));
        // This press lands outside the 600 by 400 viewport, so the long move after it has to leave
        // the offset alone.
        rt.Runtime.Pointer.QueuePress(new Vector2(40, 40));
        rt.Step();
        rt.Runtime.Pointer.QueueMove(new Vector2(40, 400));
        rt.Step();
        Assert.Equal(30f, view.Offset);
        Assert.False(rows[0].ActiveSelf);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_and_no_other()
    {
        var (rt, view, _) = Build();
        using var _rt = rt;
        var pointer = rt.Runtime.Pointer;
        pointer.QueueMove(new Vector2(540, 960));
        pointer.QueueWheel(-1);            // towards the player: further down the list
        rt.Step();
        // This check and the 180 below hold together only while WheelStep is between 90 and 180:
        // one notch may not pass the end, and two have to reach it.
        Assert.Equal(view.WheelStep, view.Offset);
        pointer.QueueWheel(-0.5f);
        pointer.QueueWheel(-0.5f);         // two half notches in a frame count as one
        rt.Step();
        Assert.Equal(180f, view.Offset);   // held at the end
        pointer.QueueWheel(3);
        rt.Step();
        Assert.Equal(0f, view.Offset);
        pointer.QueueMove(new Vector2(40, 40));
        pointer.QueueWheel(-1);
        pointer.QueueWheel(float.NaN);
        rt.Step();
        Assert.Equal(0f, view.Offset);
        // A frame with nothing queued has to read 0 again, so neither the last notch nor the NaN
        // may carry over in the wheel total.
        rt.Step();
        Assert.Equal(0f, pointer.Wheel);
    }
}
