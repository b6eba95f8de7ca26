using MergeLegion.SoundGen.Synthesis;

namespace MergeLegion.SoundGen.Music;

/// <summary>
/// Renders the loop. Every note is mixed with wrap-around, so tails that ring past the last bar land
/// on the first one: the file's end flows into its start exactly as bar 12 flows into bar 13 would.
/// </summary>
public static class BackgroundMusic
{
    public const int Rate = 22050;
    private const ulong HumanizeSeed = 0x5EED_B6A1UL;

    public static RenderedSound Render()
    {
        var secondsPerBeat = 60.0 / LoopScore.BeatsPerMinute;
        var mix = new double[Signal.SampleCount(Rate, LoopScore.TotalBeats * secondsPerBeat)];
        var humanize = new DeterministicRandom(HumanizeSeed);
        int StartOf(ScoreNote note) => Signal.SampleCount(Rate, note.StartBeat * secondsPerBeat);

        foreach (var note in LoopScore.Pads())
        {
            var seconds = note.LengthBeats * secondsPerBeat;
            // Pads overlap the next bar by their release so chord changes blend instead of stepping.
            var pad = Voices.Pad(Rate, Signal.MidiToHz(note.MidiNote), seconds + 0.9, attack: 0.5, release: 0.9);
            Signal.Mix(mix, pad, StartOf(note), 0.11, wrap: true);
        }

        foreach (var note in LoopScore.Bass())
        {
            var seconds = note.LengthBeats * secondsPerBeat;
            var bass = Voices.SweptTone(Rate, seconds, _ => Signal.MidiToHz(note.MidiNote),
                t => Envelope.Swell(t, 0.012, 0.15, seconds) * Math.Exp(-t * 0.8), [1.0, 0.25, 0.06]);
            Signal.Mix(mix, bass, StartOf(note), 0.30, wrap: true);
        }

        foreach (var note in LoopScore.Arpeggio())
        {
            // Slight timing and touch variation so the harp doesn't sound like a metronome.
            var jitter = Signal.SampleCount(Rate, humanize.Between(0.0, 0.008));
            var velocity = humanize.Between(0.8, 1.0) * (note.StartBeat % LoopScore.BeatsPerBar == 0 ? 1.15 : 1.0);
            var pluck = Voices.Pluck(Rate, Signal.MidiToHz(note.MidiNote), 1.4, brightness: 0.8);
            Signal.Mix(mix, pluck, StartOf(note) + jitter, 0.16 * velocity, wrap: true);
        }

        foreach (var note in LoopScore.Melody())
        {
            var ring = note.LengthBeats * secondsPerBeat + 1.2;
            var pluck = Voices.Pluck(Rate, Signal.MidiToHz(note.MidiNote), ring, brightness: 1.0);
            // An octave-up whisper turns the pluck into something closer to a celesta.
            var sparkle = Voices.Pluck(Rate, Signal.MidiToHz(note.MidiNote + 12), ring * 0.5, brightness: 0.5);
            Signal.Mix(mix, pluck, StartOf(note), 0.30, wrap: true);
            Signal.Mix(mix, sparkle, StartOf(note), 0.06, wrap: true);
        }

        RemoveOffset(mix);
        Signal.NormalizePeak(mix, Signal.TargetPeakDb);
        return new RenderedSound("bgm_loop.wav", Rate, mix.Select(s => (float)s).ToArray(), Loops: true);
    }

    /// <summary>Subtracting the mean keeps a loop free of DC without a filter, which would break the wrap.</summary>
    private static void RemoveOffset(double[] samples)
    {
        var mean = samples.Average();
        for (var i = 0; i < samples.Length; i++) samples[i] -= mean;
    }
}
