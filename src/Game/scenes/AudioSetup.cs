/*
 * Creates the "Sound" node under the given parent and attaches the sound manager and the sound
 * register to it. Build goes through the id-to-file table, asks the runtime's clip store for each
 * file, and keeps only the clips that were found. Background music is looked up separately by its
 * own file name.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Scenes;

/// <summary>The sound manager and the register of the game's clips (asset file names by id).</summary>
public static class AudioSetup
{
    /// <summary>
    /// A sound reaches the register only through a row here.
    /// </summary>
    private static readonly (AudioEnums.SoundId id, string file)[] Sounds =
    {
        (AudioEnums.SoundId.Fx_Touch_Button, "touch_button"),
        (AudioEnums.SoundId.Fx_UnBox, "unbox"),
        (AudioEnums.SoundId.Fx_Purchase_Coin_Completed, "purchase"),
        (AudioEnums.SoundId.Fx_Sword_Woosh, "sword_woosh"),
        (AudioEnums.SoundId.Fx_Hit_Body, "hit_body"),
        (AudioEnums.SoundId.Fx_Dead, "dead"),
        (AudioEnums.SoundId.Fx_Merge, "merge"),
        (AudioEnums.SoundId.Fx_Coin, "coin"),
        (AudioEnums.SoundId.Fx_Notice_Boss, "notice_boss"),
        (AudioEnums.SoundId.Fx_Monster_Attack, "monster_attack"),
    };

    public static void Build(Node parent, GameRuntime runtime)
    {
        var node = new Node("Sound", parent);
        node.AddComponent<SoundManager>();
        node.AddComponent<SoundRegister>(r =>
        {
            // A file without a clip drops its row, so with one of the ten missing the register
            // gets nine entries and no null clip.
            r.soundItems = Sounds
                .Select(s => (s.id, clip: runtime.Clips.Get(s.file)))
                .Where(s => s.clip != null)
                .Select(s => new SoundProperties(s.id, s.clip!))
                .ToArray();
            var music = runtime.Clips.Get("bgm_loop");
            r.musicItems = music == null ? Array.Empty<MusicProperties>() : new[] { new MusicProperties(AudioEnums.MusicId.Background, music) };
        });
    }
}
