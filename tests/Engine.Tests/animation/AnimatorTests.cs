/*
 * Checks Animator and ClipPlayer by stepping a TestRuntime at 60 frames a second and noting the
 * frame on which events arrive. States are registered under numbers, Play selects one, and the
 * steps that follow advance it and raise its events. Times in seconds therefore become exact frame
 * numbers, and a change in the order of advancing and firing shows up in the logs.
 */
using MergeLegion.Engine.Animation;
using MergeLegion.Engine.Tests.Core;

namespace MergeLegion.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Events sit at both ends and in the middle, so the tests cover the edges of a loop as well as
    /// its inside.
    /// </summary>
    private static AnimationClip Swing(bool loop) => new AnimationClip("attack") { Length = 1f, Loop = loop }
        .AddEvent(0f, "start").AddEvent(0.5f, "action").AddEvent(1f, "end");

    [Fact]
    public void Events_fire_on_the_frame_the_clip_passes_them_and_again_every_loop()
    {
        using var t = new TestRuntime();
        var animator = new Node("hero").AddComponent<Animator>();
        animator.AddState(1, Swing(loop: true));
        var log = new List<string>();
        animator.Event += name => log.Add($"{name}@{t.Frame}");
        animator.Play(1);
        t.Step(125);
        // The event at time 0 waits for the first step instead of firing inside Play. At frame 60
        // the clip reaches 1 s and wraps, so the end of one loop and the start of the next fire on
        // the same frame, in that order.
        Assert.Equal(new[] { "start@1", "action@30", "end@60", "start@60", "action@90", "end@120", "start@120" }, log);
    }

    [Fact]
    public void Speed_scales_playback_and_a_clip_without_loop_stops_at_its_end()
    {
        using var t = new TestRuntime();
        var animator = new Node("hero").AddComponent<Animator>();
        animator.AddState(2, Swing(loop: false));
        animator.Speed = 2f;
        var log = new List<string>();
        animator.Event += name => log.Add($"{name}@{t.Frame}");
        animator.Play(2);
        t.Step(60);
        // At double speed the 0.5 s event comes after 0.25 s, which is frame 15, and the end comes
        // at frame 30.
        Assert.Equal(new[] { "start@1", "action@15", "end@30" }, log);
        Assert.False(animator.IsPlaying);
    }

    [Fact]
    public void An_event_handler_may_switch_to_another_state_and_unknown_states_are_ignored()
    {
        using var t = new TestRuntime();
        var animator = new Node("hero").AddComponent<Animator>();
        animator.AddState(1, Swing(loop: true));
        animator.AddState(3, new AnimationClip("die") { Length = 0.5f }.AddEvent(0.5f, "end"));
        var log = new List<string>();
        animator.Event += name => { log.Add(name); if (name == "action") animator.Play(3); };
        animator.Play(1);
        animator.Play(99);
        Assert.Equal(1, animator.CurrentState);
        t.Step(70);
        // The switch happens in the middle of the event callback. The looping clip would have
        // logged another start after its end, so the log shows that it was really left and that
        // this end belongs to the second clip.
        Assert.Equal(new[] { "start", "action", "end" }, log);
        Assert.Equal(3, animator.CurrentState);
    }

    [Fact]
    public void The_clip_player_plays_by_name_and_reports_lengths()
    {
        using var t = new TestRuntime();
        var player = new Node("boss").AddComponent<ClipPlayer>();
        player.AddClip(new AnimationClip("hit") { Length = 0.4f });
        Assert.False(player.Play("nope"));
        Assert.Equal(0f, player.GetLength("nope"));
        Assert.Equal(0.4f, player.GetLength("hit"));
        Assert.True(player.Play("hit"));
        // 0.4 s is 24 frames: after 23 the clip still plays, and one more step ends it.
        t.Step(23);
        Assert.Equal("hit", player.Playing);
        t.Step();
        Assert.Null(player.Playing);
    }
}
