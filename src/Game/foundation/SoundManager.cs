/*
 * Keeps clips in lists by id and plays them through two players, one for effects and one for
 * music. Registers fill the lists, and a play request picks one clip of its id at random. Effects
 * pass a voice limit per id first, while music fades the old track out before the new one starts.
 * The switches act through Mute, the player's volume steps through Gain and the fades through
 * Volume, so none of the three overwrites another.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;

namespace MergeLegion.Game.Foundation;

/// <summary>Plays the short effects and the music; clips come from register components under ids.</summary>
public sealed class SoundManager : Singleton<SoundManager>
{
    public AudioSource? _MusicAudioSource;
    public AudioSource? _SoundAudioSource;
    public readonly List<SoundComponent> sound_component = new();
    public readonly Dictionary<int, List<AudioClip>> _SoundDictionary = new();
    public readonly Dictionary<int, List<AudioClip>> _MusicDictionary = new();

    protected override void Awake()
    {
        base.Awake();
        // The base Awake destroys the node of a duplicate, which must not go on to build players.
        if (!IsAlive) return;
        _SoundAudioSource ??= new Node("SoundPlayer", Node).AddComponent<AudioSource>();
        _MusicAudioSource ??= new Node("MusicPlayer", Node).AddComponent<AudioSource>();
        // These calls also load the stored volumes, since both end in ApplyVolumes.
        SetStateSound(SoundSwitches.IsSoundOn);
        SetStateMusic(SoundSwitches.IsMusicOn);
    }

    public void RegisterSound(SoundProperties soundProperties) => Add(_SoundDictionary, (int)soundProperties.SoundId, soundProperties.AudioClip);
    public void RegisterMusic(MusicProperties musicProperties) => Add(_MusicDictionary, (int)musicProperties.MusicId, musicProperties.AudioClip);
    public void RemoveSound(SoundProperties soundProperties) => Remove(_SoundDictionary, (int)soundProperties.SoundId, soundProperties.AudioClip);
    public void RemoveMusic(MusicProperties musicProperties) => Remove(_MusicDictionary, (int)musicProperties.MusicId, musicProperties.AudioClip);

    private static void Add(Dictionary<int, List<AudioClip>> map, int id, AudioClip clip)
    {
        if (!map.TryGetValue(id, out var list)) map[id] = list = new List<AudioClip>();
        list.Add(clip);
    }

    /// <summary>
    /// Takes out one occurrence only, so a clip added twice under an id stays playable until its
    /// second removal.
    /// </summary>
    private static void Remove(Dictionary<int, List<AudioClip>> map, int id, AudioClip clip)
    {
        if (!map.TryGetValue(id, out var list)) return;
        list.Remove(clip);
        if (list.Count == 0) map.Remove(id);
    }

    public void RegisterSoundComponent(SoundComponent value)
    {
        sound_component.Add(value);
        if (value.audio_source != null) value.audio_source.Gain = SoundLevels.SoundGain;
    }
    public void RemoveSoundComponent(SoundComponent value) => sound_component.Remove(value);

    public void SetStateSound(bool is_enable)
    {
        // The manager can be reached before its own Awake has made the player; Awake then applies
        // the stored switch to the components listed by that time.
        if (_SoundAudioSource == null) return;
        _SoundAudioSource.Mute = !is_enable;
        foreach (var c in sound_component) if (c.audio_source != null) c.audio_source.Mute = !is_enable;
        ApplyVolumes();
    }

    public void SetStateMusic(bool is_enable)
    {
        if (_MusicAudioSource == null) return;
        _MusicAudioSource.Mute = !is_enable;
        ApplyVolumes();
    }

    /// <summary>The player's volumes, as a gain on every player (the fades move the players' own volume).</summary>
    public void ApplyVolumes()
    {
        if (_MusicAudioSource != null) _MusicAudioSource.Gain = SoundLevels.MusicGain;
        if (_SoundAudioSource != null) _SoundAudioSource.Gain = SoundLevels.SoundGain;
        foreach (var c in sound_component) if (c.audio_source != null) c.audio_source.Gain = SoundLevels.SoundGain;
    }

    /// <summary>
    /// At most this many voices of one sound at once, each at least <see cref="MinGapSeconds"/>
    /// after the last: fifteen coins landing together are one ringing, not fifteen stacked
    /// copies that clip the mix. Later plays are dropped.
    /// </summary>
    public const int VoicesPerSound = 3;
    public const double MinGapSeconds = 0.06;

    private readonly Dictionary<int, VoiceLimit> _limits = new();

    private sealed class VoiceLimit
    {
        /// <summary>
        /// Expected end times of the voices still counted as sounding.
        /// </summary>
        public readonly List<double> Ends = new(VoicesPerSound);
        /// <summary>
        /// Negative infinity lets the first play pass the gap test.
        /// </summary>
        public double LastStart = double.NegativeInfinity;
    }

    public void PlaySound(AudioEnums.SoundId soundId)
    {
        if (_SoundAudioSource == null || !_SoundDictionary.TryGetValue((int)soundId, out var clips) || clips.Count == 0) return;
        var now = Runtime.Clock.UnscaledTime;
        if (!_limits.TryGetValue((int)soundId, out var limit)) _limits[(int)soundId] = limit = new VoiceLimit();
        // By hand: a lambda on `now` would be a new closure for every hit and coin.
        var ends = limit.Ends;
        // Walks backwards so that a removal does not shift entries still to be visited.
        for (var i = ends.Count - 1; i >= 0; i--) if (ends[i] <= now) ends.RemoveAt(i);
        // With a clip of 1 second started at 0, 0.1 and 0.2, a play at 0.5 is dropped because
        // three voices are counted; at 1.0 the first has ended and a new one may start.
        if (limit.Ends.Count >= VoicesPerSound || now - limit.LastStart < MinGapSeconds) return;
        var clip = clips[Runtime.Random.Range(0, clips.Count)];
        limit.LastStart = now;
        // A clip shorter than the gap still holds its voice for 0.06 seconds.
        limit.Ends.Add(now + Math.Max(clip.Length, MinGapSeconds));
        _SoundAudioSource.PlayOneShot(clip);
    }

    public void PlayMusic(AudioEnums.MusicId musicId, bool IsLoop, bool IsReset, bool IsAnalyze)
    {
        var player = _MusicAudioSource;
        if (player == null) return;
        // Completes a fade already running on this player, even if the request then goes no
        // further.
        Runtime.Tweens.Complete(player, true);
        if (!_MusicDictionary.TryGetValue((int)musicId, out var clips) || clips.Count == 0) return;
        var clip = clips[Runtime.Random.Range(0, clips.Count)];
        // Without IsReset, picking the clip already set leaves it playing. The test is on the
        // picked clip, not the id, so an id with several clips can still change track.
        if (player.Clip != null && !IsReset && player.Clip.Name == clip.Name) return;
        // The next clip waits here rather than in closures: music changes with every new battle.
        _nextMusic = clip;
        _nextMusicLoops = IsLoop;
        // The clip is swapped only at zero volume, half a second later; StartNextMusic then fades
        // back up to 1.
        Runtime.Tweens.To(player, static p => p.Volume, static (p, v) => p.Volume = v, 0f, 0.5f).OnComplete(this, static manager => manager.StartNextMusic());
    }

    /// <summary>
    /// Holds the choice between the start of the fade-out and its completion callback.
    /// </summary>
    private AudioClip? _nextMusic;
    private bool _nextMusicLoops;

    private void StartNextMusic()
    {
        var player = _MusicAudioSource;
        if (player == null) return;
        player.Clip = _nextMusic;
        player.Loop = _nextMusicLoops;
        _nextMusic = null;
        player.Play();
        Runtime.Tweens.To(player, static p => p.Volume, static (p, v) => p.Volume = v, 1f, 0.5f);
    }
}
