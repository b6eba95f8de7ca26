/*
 * Builds the scene the sound tests run in and gives short names to the parts they inspect. The
 * constructor runs the caller's early set-up first, then adds the manager, then a register with
 * the given clips; tests of start-up order rely on that sequence. Disposing it ends the scene
 * underneath.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Audio;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A scene with the sound manager and one register carrying the given clips.</summary>
internal sealed class SoundScene : IDisposable
{
    public static readonly AudioClip CoinA = Clip("coin_a");
    public static readonly AudioClip CoinB = Clip("coin_b");
    public static readonly AudioClip Touch = Clip("touch");
    public static readonly AudioClip Theme = Clip("theme");

    public SoundScene(SoundProperties[]? sounds = null, MusicProperties[]? music = null, Action<Prefs>? prefs = null,
        bool autoClear = false, Action? beforeManager = null)
    {
        Scene = new FoundationScene(_ =>
        {
            beforeManager?.Invoke();
            new Node("Sound").AddComponent<SoundManager>();
            // Missing clip lists become empty arrays, so the register never has to handle null.
            Register = new Node("SoundRegister").AddComponent<SoundRegister>(r =>
            {
                r.soundItems = sounds ?? Array.Empty<SoundProperties>();
                r.musicItems = music ?? Array.Empty<MusicProperties>();
                r.IsAutomaticClear = autoClear;
            });
        }, prefs);
    }

    /// <summary>
    /// The length is one second; the voice-limit test times its frames against it.
    /// </summary>
    public static AudioClip Clip(string name) => new(name, $"sounds/{name}.wav", 1f);

    public FoundationScene Scene { get; }
    /// <summary>
    /// Filled in by the scene callback above, so it is null until that has run.
    /// </summary>
    public SoundRegister Register { get; private set; } = null!;
    /// <summary>
    /// Read from the static instance at each access. With two scenes open, Manager, Effects and
    /// Music follow that instance, while Played stays with this scene.
    /// </summary>
    public SoundManager Manager => SoundManager.Instance!;
    public AudioSource Effects => Manager._SoundAudioSource!;
    public AudioSource Music => Manager._MusicAudioSource!;
    public List<(string clip, float volume, bool loop)> Played => Scene.Audio.Played;

    public void Step(int frames = 1) => Scene.Step(frames);

    public void Dispose() => Scene.Dispose();
}
