namespace MergeLegion.SoundGen.Music;

/// <summary>
/// The background tune: twelve bars in C major ending on G so bar 12 leads straight back into bar 1.
/// </summary>
public static class LoopScore
{
    public const double BeatsPerMinute = 112;
    public const int BeatsPerBar = 4;

    /// <summary>Chord per bar as a close voicing around middle C, and the bass root.</summary>
    public static readonly (int[] Voicing, int BassRoot)[] Bars =
    [
        ([60, 64, 67], 36), // C
        ([59, 62, 67], 43), // G
        ([60, 64, 69], 45), // Am
        ([60, 65, 69], 41), // F
        ([60, 64, 67], 36), // C
        ([59, 64, 67], 40), // Em
        ([60, 65, 69], 41), // F
        ([59, 62, 67], 43), // G
        ([60, 64, 69], 45), // Am
        ([60, 65, 69], 41), // F
        ([62, 65, 69], 38), // Dm
        ([59, 62, 67], 43), // G
    ];

    /// <summary>The tune on top, one line per bar: (beat in bar, length in beats, note).</summary>
    private static readonly (double Beat, double Length, int Note)[][] MelodyBars =
    [
        [(0, 1, 76), (1, 1, 79), (2, 2, 76)],
        [(0, 1, 74), (1, 1, 71), (2, 2, 74)],
        [(0, 1, 72), (1, 1, 76), (2, 1.5, 81), (3.5, 0.5, 79)],
        [(0, 3, 77), (3, 1, 76)],
        [(0, 1, 79), (1, 1, 76), (2, 1, 72), (3, 1, 76)],
        [(0, 1.5, 79), (1.5, 0.5, 76), (2, 2, 71)],
        [(0, 1, 72), (1, 1, 77), (2, 2, 81)],
        [(0, 3, 79), (3, 1, 74)],
        [(0, 1, 76), (1, 1, 72), (2, 2, 69)],
        [(0, 1, 72), (1, 1, 77), (2, 1, 76), (3, 1, 74)],
        [(0, 2, 74), (2, 1, 77), (3, 1, 81)],
        [(0, 2, 79), (2, 1, 74), (3, 1, 71)],
    ];

    /// <summary>Harp pattern over the chord, as indexes into voicing + its upper octave.</summary>
    private static readonly int[] ArpeggioPattern = [0, 1, 2, 3, 4, 3, 2, 1];

    public static int TotalBeats => Bars.Length * BeatsPerBar;

    public static IEnumerable<ScoreNote> Melody()
    {
        for (var bar = 0; bar < MelodyBars.Length; bar++)
            foreach (var (beat, length, note) in MelodyBars[bar])
                yield return new ScoreNote(bar * BeatsPerBar + beat, length, note);
    }

    public static IEnumerable<ScoreNote> Arpeggio()
    {
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var voicing = Bars[bar].Voicing;
            int[] tones = [voicing[0], voicing[1], voicing[2], voicing[0] + 12, voicing[1] + 12];
            for (var step = 0; step < ArpeggioPattern.Length; step++)
                yield return new ScoreNote(bar * BeatsPerBar + step * 0.5, 0.5, tones[ArpeggioPattern[step]]);
        }
    }

    /// <summary>Root on beat one, fifth on beat three.</summary>
    public static IEnumerable<ScoreNote> Bass()
    {
        for (var bar = 0; bar < Bars.Length; bar++)
        {
            var root = Bars[bar].BassRoot;
            yield return new ScoreNote(bar * BeatsPerBar, 2, root);
            yield return new ScoreNote(bar * BeatsPerBar + 2, 2, root + 7);
        }
    }

    /// <summary>Pad chords an octave below the harp, one per bar.</summary>
    public static IEnumerable<ScoreNote> Pads()
    {
        for (var bar = 0; bar < Bars.Length; bar++)
            foreach (var note in Bars[bar].Voicing)
                yield return new ScoreNote(bar * BeatsPerBar, BeatsPerBar, note - 12);
    }
}
