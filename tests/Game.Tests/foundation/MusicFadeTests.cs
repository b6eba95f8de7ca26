/*
 * Checks how background music changes over: a fade to silence, the clip switch at the bottom, then
 * a fade back to full volume. Each test builds a SoundScene whose one music entry is the theme,
 * starts it through PlayBackground and steps frames while reading the Music player and the Played
 * log. A change takes 2 * FadeFrames steps, so tests that need settled music step that far first.
 */
using MergeLegion.Engine.Audio;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.AudioEnums;
using static MergeLegion.Game.Tests.Foundation.SoundScene;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>At 60 fps each half-second fade is 30 frames.</summary>
public sealed class MusicFadeTests
{
    private const int FadeFrames = 30;

    private static SoundScene WithTheme() => new(music: new[] { new MusicProperties(MusicId.Background, Theme) });

    private static void PlayBackground(bool reset = true) => SoundManagerExtension.PlayAudioMusic(MusicId.Background, true, reset, false);

    /// <summary>Steps through one fade-out and fade-in, checking the volume and the switch frame by frame.</summary>
    private static void AssertFadeOutSwitchFadeIn(SoundScene sound, int playedBefore)
    {
        // The bounds ask for a strict fall that has not yet reached zero, without fixing the
        // curve. A linear fade from 1 would drop about 0.033 a frame, far more than the 0.0001
        // margin.
        var last = sound.Music.Volume;
        for (var frame = 1; frame < FadeFrames; frame++)
        {
            sound.Step();
            Assert.InRange(sound.Music.Volume, 0.0001f, last - 0.0001f);
            Assert.Equal(playedBefore, sound.Played.Count);   // the old clip goes on while it fades
            last = sound.Music.Volume;
        }

        // Frame 30 has to reach exactly zero and start the clip in the same step.
        sound.Step();
        Assert.Equal(0f, sound.Music.Volume);
        Assert.Equal(playedBefore + 1, sound.Played.Count);
        Assert.Equal(("theme", 0f, true), sound.Played[^1]);  // started at the bottom of the fade, looping
        Assert.Same(Theme, sound.Music.Clip);
        Assert.True(sound.Music.Loop);
        Assert.True(sound.Music.IsPlaying);

        // The mirror of the loop above: 29 rising frames short of full, then exactly 1 on the
        // 30th, which is frame 60 counted from the call.
        last = 0f;
        for (var frame = 1; frame < FadeFrames; frame++)
        {
            sound.Step();
            Assert.InRange(sound.Music.Volume, last + 0.0001f, 0.9999f);
            last = sound.Music.Volume;
        }

        sound.Step();
        Assert.Equal(1f, sound.Music.Volume);
        // Half a second more shows that the volume holds and that no late second start follows.
        sound.Step(30);
        Assert.Equal(1f, sound.Music.Volume);
        Assert.Equal(playedBefore + 1, sound.Played.Count);
    }

    [Fact]
    public void TheFirstBackgroundMusicFadesOutSwitchesAndFadesInOverHalfASecondEach()
    {
        using var sound = WithTheme();

        PlayBackground();

        AssertFadeOutSwitchFadeIn(sound, playedBefore: 0);
    }

    [Fact]
    public void PlayingTheSameClipWithResetFadesItOutAndRestartsIt()
    {
        using var sound = WithTheme();
        PlayBackground();
        // Lets the first change finish, so one start is already in Played and the volume is full.
        sound.Step(2 * FadeFrames);

        PlayBackground(reset: true);

        AssertFadeOutSwitchFadeIn(sound, playedBefore: 1);
    }

    /// <summary>What is on the player before the call decides, by name, whether reset-off music changes.</summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData("theme", false, false)]   // same name (another clip object): the music goes on undisturbed
    [InlineData("other", false, true)]
    [InlineData("theme", true, true)]
    public void WithResetOffOnlyADifferentClipChangesTheMusic(string? current, bool reset, bool switches)
    {
        using var sound = WithTheme();
        if (current != null)
        {
            sound.Music.Clip = Clip(current);
            sound.Music.Loop = true;
            sound.Music.Play();
        }
        // Counted after the setup, so that a start made there is not taken for a switch.
        var played = sound.Played.Count;

        PlayBackground(reset);
        sound.Step(2 * FadeFrames);

        // With "theme" on the player and reset off the count stays as it was; the other rows add
        // exactly one start.
        Assert.Equal(switches ? played + 1 : played, sound.Played.Count);
        Assert.Equal(1f, sound.Music.Volume);
        Assert.Equal(switches ? "theme" : current, sound.Music.Clip?.Name);
        // Sixty frames cover both fades, so no tween may be left over in either case.
        Assert.Equal(0, sound.Scene.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void WithResetOffTheSameClipLeavesTheVolumeUntouched()
    {
        using var sound = WithTheme();
        PlayBackground();
        sound.Step(2 * FadeFrames);

        PlayBackground(reset: false);

        // Looks at every frame, because a fade down and back up could also end at 1.
        for (var frame = 0; frame < FadeFrames; frame++)
        {
            sound.Step();
            Assert.Equal(1f, sound.Music.Volume);
        }
        Assert.Single(sound.Played);
    }

    [Fact]
    public void ACallDuringAFadeFinishesThatFadeAtOnceBeforeItsOwn()
    {
        using var sound = WithTheme();
        PlayBackground();
        // Ten frames into the 30-frame fade-out, so the clip has not started yet.
        sound.Step(10);

        PlayBackground(reset: true);

        // The first fade jumped to its end: the clip started and the volume came back to full...
        Assert.Single(sound.Played);
        Assert.Same(Theme, sound.Music.Clip);
        Assert.Equal(1f, sound.Music.Volume);
        // ...and the new call fades that out and restarts it on its own schedule.
        AssertFadeOutSwitchFadeIn(sound, playedBefore: 1);
    }

    [Fact]
    public void ACallDuringAFadeWithResetOffStillFinishesTheRunningFade()
    {
        using var sound = WithTheme();
        PlayBackground();
        sound.Step(10);

        PlayBackground(reset: false);

        // Checked without another step: the finished fade has put the theme on the player, so the
        // reset-off call finds the same name and adds no fade of its own.
        Assert.Single(sound.Played);
        Assert.Equal(1f, sound.Music.Volume);
        Assert.Equal(0, sound.Scene.Runtime.Tweens.ActiveCount);
    }

    [Fact]
    public void MutingTheMusicKeepsItPlayingSoUnmutingResumesTheSameVoice()
    {
        using var sound = WithTheme();
        PlayBackground();
        sound.Step(2 * FadeFrames);

        SoundManagerExtension.SetStateMusic(false);
        // A full second under mute, so a voice that muting had stopped or replaced would show
        // below.
        sound.Step(60);
        Assert.True(sound.Music.Mute);
        Assert.True(sound.Music.IsPlaying);
        Assert.Same(Theme, sound.Music.Clip);

        SoundManagerExtension.SetStateMusic(true);
        Assert.False(sound.Music.Mute);
        Assert.True(sound.Music.IsPlaying);
        Assert.Single(sound.Played);                 // resumed, not started again
        Assert.False(sound.Effects.Mute);           // the music switch leaves effects alone
    }

    [Fact]
    public void MusicStartedWhileMutedPlaysSilentlyAndSoundsOnWhenUnmuted()
    {
        // The music is switched off by the stored preference here, not by a call during play.
        using var sound = new SoundScene(music: new[] { new MusicProperties(MusicId.Background, Theme) },
            prefs: p => p.SetInt("IsMusicOn", 0));

        PlayBackground();
        sound.Step(2 * FadeFrames);

        Assert.True(sound.Music.Mute);
        Assert.True(sound.Music.IsPlaying);
        // Volume and mute are separate: the fade runs to full under mute, so unmuting needs
        // neither a fade nor a new start.
        Assert.Equal(1f, sound.Music.Volume);
        SoundManagerExtension.SetStateMusic(true);
        Assert.False(sound.Music.Mute);
        Assert.Single(sound.Played);
    }
}
