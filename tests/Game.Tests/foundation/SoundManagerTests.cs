/*
 * Checks the sound manager through the calls the game makes: static front calls ask for a sound,
 * music or a mute, and the tests read back the plays the audio layer recorded. Most tests build a
 * SoundScene with just the clips they need and step its frames by hand, since voice limits depend
 * on time passing. The front calls take no scene; they reach whatever SoundManager.Instance holds,
 * so the scene must be built before a play can be heard. Where recorded plays can't show a result,
 * tests look straight into the manager's clip dictionaries and component list.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.AudioEnums;
using static MergeLegion.Game.Tests.Foundation.SoundScene;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class SoundManagerTests
{
    private static readonly SoundProperties CoinASound = new(SoundId.Fx_Coin, CoinA);
    private static readonly SoundProperties CoinBSound = new(SoundId.Fx_Coin, CoinB);

    /// <summary>
    /// Returns only the clips recorded during this call, by skipping the entries that were already
    /// in the list, so one test can call it several times.
    /// </summary>
    private static string[] PlayCoins(SoundScene sound, int times)
    {
        var before = sound.Played.Count;
        // Each after the last has ended, so the voice limit lets every one through.
        for (var i = 0; i < times; i++) { SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin); sound.Step(61); }
        return sound.Played.Skip(before).Select(p => p.clip).ToArray();
    }

    [Fact]
    public void TwoClipsOfOneSoundAreBothHeardOverManyPlays()
    {
        // Two entries under one id give the manager two clips to choose between at each play.
        using var sound = new SoundScene(new[] { CoinASound, CoinBSound });

        var heard = PlayCoins(sound, 400);

        Assert.Equal(400, heard.Length);
        Assert.All(heard, name => Assert.Contains(name, new[] { "coin_a", "coin_b" }));
        // A fair pick over 400 plays lands far from either end.
        Assert.InRange(heard.Count(n => n == "coin_a"), 140, 260);
    }

    /// <summary>
    /// Two rules are checked in turn: requests too close together start one voice, and requests
    /// spread over time stop at VoicesPerSound until earlier voices end.
    /// </summary>
    [Fact]
    public void A_sound_plays_as_a_few_voices_at_most_spaced_apart_and_the_rest_are_dropped()
    {
        using var sound = new SoundScene(new[] { CoinASound });
        var before = sound.Played.Count;
        int Heard() => sound.Played.Count - before;

        // No frame is stepped inside this loop, so the requests all fall at the same moment and
        // only the spacing rule decides.
        for (var i = 0; i < 15; i++) SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin);
        Assert.Equal(1, Heard());                     // fifteen in one frame: one voice
        // The play comes before the step, so these requests fall 0 to 59 frames after the first
        // voice began. The last one is still inside the 1 s clip, and no voice can be freed and
        // taken again within the loop.
        for (var i = 0; i < 60; i++) { SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin); sound.Step(); }
        Assert.Equal(SoundManager.VoicesPerSound, Heard());   // the 1 s clip is still ringing thrice
        sound.Step(60);
        // A single request after the wait must add exactly one play, which shows that an ended
        // voice gives its place back.
        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin);
        Assert.Equal(SoundManager.VoicesPerSound + 1, Heard());   // the first voices have ended

        // Another sound has voices of its own.
        using var other = new SoundScene(new[] { CoinASound, new SoundProperties(SoundId.Fx_Touch_Button, Touch) });
        // Both requests fall in the same frame. If spacing or voices were counted across ids, the
        // coin would hold back the touch sound. The front calls are expected to reach the newer
        // scene, although the first one is not disposed until the method ends.
        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin);
        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Touch_Button);
        Assert.Equal(new[] { "coin_a", "touch" }, other.Played.Select(p => p.clip));
    }

    [Fact]
    public void RemovingOneClipLeavesTheOtherAndRemovingBothDropsTheId()
    {
        using var sound = new SoundScene(new[] { CoinASound, CoinBSound });

        sound.Manager.RemoveSound(CoinASound);
        // With coin_a still in the list, fifty fair picks would miss it only once in 2^50 runs, so
        // this shows it is gone.
        Assert.All(PlayCoins(sound, 50), name => Assert.Equal("coin_b", name));

        sound.Manager.RemoveSound(CoinBSound);
        // Taking the last clip must remove the key as well, not leave an empty list behind it.
        Assert.False(sound.Manager._SoundDictionary.ContainsKey((int)SoundId.Fx_Coin));
        Assert.Empty(PlayCoins(sound, 5));

        sound.Manager.RemoveSound(CoinBSound);   // an id without a list: nothing to do
        Assert.False(sound.Manager._SoundDictionary.ContainsKey((int)SoundId.Fx_Coin));
    }

    /// <summary>
    /// The same clip is registered twice here, and the manager keeps both entries. Removal takes
    /// out one entry per call, so the list goes from A, A, B to A, B.
    /// </summary>
    [Fact]
    public void RemovingAClipTakesOneEqualEntryAndLeavesOtherClipsAlone()
    {
        using var sound = new SoundScene(new[] { CoinASound, CoinASound, CoinBSound });

        sound.Manager.RemoveSound(CoinASound);
        sound.Manager.RemoveSound(new SoundProperties(SoundId.Fx_Coin, Touch));   // never registered under the id

        Assert.Equal(new[] { CoinA, CoinB }, sound.Manager._SoundDictionary[(int)SoundId.Fx_Coin]);
    }

    [Fact]
    public void ASoundWithoutClipsIsIgnored()
    {
        using var sound = new SoundScene(new[] { CoinASound });

        // Neither id has a clip in this scene, and the music list is empty too, so each call must
        // pass without a play or an exception.
        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Dead);
        SoundManagerExtension.PlayAudioSound(SoundId.None);
        SoundManagerExtension.PlayAudioMusic(MusicId.Background, true, true, false);
        // The frames give a play that was merely put off the time to show up in the list.
        sound.Step(120);

        Assert.Empty(sound.Played);
        Assert.Null(sound.Music.Clip);
    }

    /// <summary>
    /// The flag decides only what disabling does. With it set, the clips leave the manager; without
    /// it they stay until Clear is called.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARegisterHandsItsClipsOverWhenEnabledAndTakesThemBackOnlyIfItClearsItself(bool autoClear)
    {
        using var sound = new SoundScene(new[] { CoinASound, new SoundProperties(SoundId.Fx_Touch_Button, Touch) },
            new[] { new MusicProperties(MusicId.Background, Theme) }, autoClear: autoClear);
        // Building the scene is enough to register the clips; no test code hands them over.
        Assert.Equal(new[] { CoinA }, sound.Manager._SoundDictionary[(int)SoundId.Fx_Coin]);
        Assert.Equal(new[] { Theme }, sound.Manager._MusicDictionary[(int)MusicId.Background]);

        sound.Register.Enabled = false;

        // Expected presence is the opposite of the flag: autoClear true means the key is gone,
        // false means it is still there.
        Assert.Equal(!autoClear, sound.Manager._SoundDictionary.ContainsKey((int)SoundId.Fx_Coin));
        Assert.Equal(!autoClear, sound.Manager._SoundDictionary.ContainsKey((int)SoundId.Fx_Touch_Button));
        Assert.Equal(!autoClear, sound.Manager._MusicDictionary.ContainsKey((int)MusicId.Background));

        sound.Register.Clear();   // on demand, whatever the flag
        // When the flag was set, Clear runs on clips that were already taken back, so a second
        // removal must do no harm.
        Assert.Empty(sound.Manager._SoundDictionary);
        Assert.Empty(sound.Manager._MusicDictionary);
    }

    /// <summary>
    /// Columns are the stored sound and music values, then the states expected from them. Null
    /// means that the key is not written at all, which differs from a stored 0.
    /// </summary>
    public static TheoryData<int?, int?, bool, bool> StoredSwitches => new()
    {
        { null, null, true, true },   // first start: nothing stored, both on
        { 1, 1, true, true },
        { 0, null, false, true },
        { null, 0, true, false },
        { 2, -1, false, false },      // anything but 1 reads off
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void TheManagerStartsWithThePlayersMutedAsTheStoredSwitchesSay(int? soundStored, int? musicStored, bool soundOn, bool musicOn)
    {
        // Handed to the scene rather than run afterwards, because the values must be stored before
        // the manager starts and sets its players from them.
        void Store(Prefs prefs)
        {
            if (soundStored is { } s) prefs.SetInt("IsSoundOn", s);
            if (musicStored is { } m) prefs.SetInt("IsMusicOn", m);
        }
        using var sound = new SoundScene(prefs: Store);

        Assert.Equal((soundOn, musicOn), (Contains.IsSoundOn, Contains.IsMusicOn));
        // Mute is the reverse of the switch, so a switch that is on expects an unmuted player.
        Assert.Equal(!soundOn, sound.Effects.Mute);
        Assert.Equal(!musicOn, sound.Music.Mute);
    }

    [Fact]
    public void SwitchingSoundOffMutesTheEffectsAndEverySoundComponentIncludingLaterOnes()
    {
        using var sound = new SoundScene(new[] { CoinASound });
        var early = FoundationScene.Add<SoundComponent>("Early");
        Assert.False(early.audio_source!.Mute);

        // Switching takes two steps: the property stores the choice, and SetStateSound applies it
        // to the players. The late component is made after both and must still come up muted.
        Contains.IsSoundOn = false;            // what the settings switch stores
        SoundManagerExtension.SetStateSound(false);
        var late = FoundationScene.Add<SoundComponent>("Late");

        Assert.True(sound.Effects.Mute);
        Assert.True(early.audio_source.Mute);
        Assert.True(late.audio_source!.Mute);
        Assert.False(sound.Music.Mute);
        // The fallback is 1, so a value that was never stored would read as on and fail the check.
        Assert.Equal(0, sound.Scene.Runtime.Prefs.GetInt("IsSoundOn", 1));

        // A muted player still plays, silently.
        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin);
        // The request is recorded with volume 0 instead of being dropped, so muting does not
        // change which sounds count as played.
        Assert.Equal(("coin_a", 0f, false), sound.Played.Single());

        Contains.IsSoundOn = true;
        SoundManagerExtension.SetStateSound(true);
        Assert.False(sound.Effects.Mute);
        Assert.False(early.audio_source.Mute);
        // The late component must have joined the manager's list too, or switching back on would
        // leave it silent.
        Assert.False(late.audio_source.Mute);
    }

    [Fact]
    public void ADestroyedSoundComponentLeavesTheManager()
    {
        using var sound = new SoundScene();
        var component = FoundationScene.Add<SoundComponent>("Component");
        Assert.Contains(component, sound.Manager.sound_component);

        // Removal is checked after a frame and a switch call, so the test does not fix which of
        // them drops the component. The switch call also makes the manager deal with its
        // components after one was destroyed.
        Node.Destroy(component.Node);
        sound.Step();
        SoundManagerExtension.SetStateSound(false);

        Assert.DoesNotContain(component, sound.Manager.sound_component);
    }

    [Fact]
    public void ComponentsMadeBeforeTheManagerStillReachIt()
    {
        SoundComponent? early = null;
        // The callback runs before the manager's node is made, so both components come up with no
        // manager to report to. Sound is stored as off, which makes the manager's effect on the
        // early component visible.
        using var sound = new SoundScene(prefs: p => p.SetInt("IsSoundOn", 0), beforeManager: () =>
        {
            early = FoundationScene.Add<SoundComponent>("Early");
            FoundationScene.Add<SoundRegister>("EarlyRegister", r => r.soundItems = new[] { CoinBSound });
        });

        Assert.Contains(early!, sound.Manager.sound_component);
        Assert.True(early!.audio_source!.Mute);   // muted by the manager's own start
        // The scene's own register was given no clips, so coin_b can only have come from the early
        // one.
        Assert.Equal(new[] { CoinB }, sound.Manager._SoundDictionary[(int)SoundId.Fx_Coin]);
    }

    [Fact]
    public void ASoundComponentUsesTheAudioSourceOnItsNodeWhenThereIsOne()
    {
        using var sound = new SoundScene();
        var node = new Node("WithPlayer");
        // The order matters: the player is on the node before the component arrives, so the
        // component must take it over and not make a second one.
        var player = node.AddComponent<AudioSource>();

        var component = node.AddComponent<SoundComponent>();

        Assert.Same(player, component.audio_source);
    }

    [Fact]
    public void WithoutAManagerEveryFrontCallIsIgnored()
    {
        // A plain FoundationScene holds no SoundManager, so the static instance is null while
        // these calls run.
        using var scene = new FoundationScene();
        var component = FoundationScene.Add<SoundComponent>("Alone");

        SoundManagerExtension.PlayAudioSound(SoundId.Fx_Coin);
        SoundManagerExtension.PlayAudioMusic(MusicId.Background, true, true, false);
        SoundManagerExtension.SetStateSound(false);
        SoundManagerExtension.SetStateMusic(false);
        SoundManagerExtension.RemoveSoundComponent(component);
        scene.Step(60);

        Assert.Empty(scene.Audio.Played);
        // Sound was switched off above, but with no manager there is nothing to pass the mute on
        // to the component.
        Assert.False(component.audio_source!.Mute);
        Assert.Null(SoundManager.Instance);
    }
}
