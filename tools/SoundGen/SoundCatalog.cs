/*
 * Pairs each output file name with the method that renders it and the length range it is checked
 * against; Program walks the list in order.
 */
using MergeLegion.SoundGen.Effects;
using MergeLegion.SoundGen.Music;
using MergeLegion.SoundGen.Synthesis;

namespace MergeLegion.SoundGen;

/// <summary>Every file the game loads from assets/audio, with the length it must have.</summary>
public static class SoundCatalog
{
    /// <summary>
    /// Equal bounds still leave the 1 ms SoundCheck allows on each side, so 0.060 accepts 0.059 to
    /// 0.061 s.
    /// </summary>
    private static SoundEntry Exactly(string fileName, Func<RenderedSound> render, double seconds) =>
        new(fileName, render, seconds, seconds);

    /// <summary>
    /// Entries hold delegates, so building the list renders nothing. The loop's 48 beats at 112 BPM
    /// last about 25.7 s, inside its 20 to 30.
    /// </summary>
    public static readonly IReadOnlyList<SoundEntry> All =
    [
        Exactly("touch_button.wav", InterfaceSounds.TouchButton, 0.060),
        Exactly("unbox.wav", InterfaceSounds.Unbox, 0.250),
        Exactly("coin.wav", InterfaceSounds.Coin, 0.150),
        Exactly("merge.wav", InterfaceSounds.Merge, 0.400),
        Exactly("purchase.wav", InterfaceSounds.Purchase, 0.300),
        Exactly("hit_body.wav", BattleSounds.HitBody, 0.150),
        Exactly("sword_woosh.wav", BattleSounds.SwordWoosh, 0.200),
        Exactly("dead.wav", BattleSounds.Dead, 0.600),
        Exactly("notice_boss.wav", BattleSounds.NoticeBoss, 0.700),
        Exactly("monster_attack.wav", BattleSounds.MonsterAttack, 0.300),
        new("bgm_loop.wav", BackgroundMusic.Render, 20.0, 30.0),
    ];
}
