using MergeLegion.SoundGen.Synthesis;

namespace MergeLegion.SoundGen.Effects;

/// <summary>Board and menu feedback: short, bright but never piercing, all in C major so they sit on the music.</summary>
public static class InterfaceSounds
{
    private const int Rate = 44100;

    public static RenderedSound TouchButton()
    {
        const double length = 0.060;
        // A falling sine reads as a "pop"; the tiny noise tick gives it a fingertip edge.
        var pop = Voices.SweptTone(Rate, length,
            t => 420 + 480 * Math.Exp(-t / 0.008),
            t => Envelope.Percussive(t, 0.001, 0.012),
            [1.0, 0.15]);
        var tick = Voices.FilteredNoise(Rate, length, seed: 11, _ => 3200, 0.9,
            t => Envelope.Percussive(t, 0.0005, 0.002));
        var mix = new double[pop.Length];
        Signal.Mix(mix, pop, 0, 1.0);
        Signal.Mix(mix, tick, 0, 0.5);
        return Signal.FinishOneShot("touch_button.wav", Rate, mix, fadeOutSeconds: 0.010);
    }

    public static RenderedSound Unbox()
    {
        const double length = 0.250;
        var mix = new double[Signal.SampleCount(Rate, length)];
        var pop = Voices.SweptTone(Rate, 0.09,
            t => 170 + 380 * Math.Exp(-t / 0.015),
            t => Envelope.Percussive(t, 0.001, 0.025),
            [1.0, 0.3, 0.1]);
        var puff = Voices.FilteredNoise(Rate, 0.05, seed: 21, _ => 1800, 0.7,
            t => Envelope.Percussive(t, 0.001, 0.008), lowPass: true);
        Signal.Mix(mix, pop, 0, 0.9);
        Signal.Mix(mix, puff, 0, 0.35);
        // G5, C6, E6: a little rising arpeggio that says "something nice came out".
        double[] chime = [79, 84, 88];
        for (var i = 0; i < chime.Length; i++)
        {
            var start = 0.055 + i * 0.05;
            var bell = Voices.Bell(Rate, Signal.MidiToHz(chime[i]), length - start, tau: 0.09);
            Signal.Mix(mix, bell, Signal.SampleCount(Rate, start), 0.45);
        }
        return Signal.FinishOneShot("unbox.wav", Rate, mix, fadeOutSeconds: 0.030);
    }

    public static RenderedSound Coin()
    {
        const double length = 0.150;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // The classic two-step coin: B5 flicks up to E6.
        var first = Voices.Bell(Rate, Signal.MidiToHz(83), 0.05, tau: 0.03, attack: 0.001);
        var second = Voices.Bell(Rate, Signal.MidiToHz(88), length - 0.04, tau: 0.05, attack: 0.001);
        Signal.FadeEdges(first, Rate, 0, 0.008);
        Signal.Mix(mix, first, 0, 0.7);
        Signal.Mix(mix, second, Signal.SampleCount(Rate, 0.04), 0.9);
        // An inharmonic partial that dies fast is what makes it sound like metal, not a flute.
        var clink = Voices.SweptTone(Rate, length, _ => Signal.MidiToHz(88) * 2.76,
            t => Envelope.Percussive(t - 0.04, 0.0005, 0.012), [1.0]);
        Signal.Mix(mix, clink, 0, 0.18);
        return Signal.FinishOneShot("coin.wav", Rate, mix, fadeOutSeconds: 0.020);
    }

    public static RenderedSound Merge()
    {
        const double length = 0.400;
        var mix = new double[Signal.SampleCount(Rate, length)];
        var whoosh = Voices.FilteredNoise(Rate, length, seed: 31,
            t => 300 * Math.Pow(9, Math.Min(t / 0.26, 1.0)), 2.2,
            t => Envelope.Hump(t, 0.34, 0.6));
        Signal.Mix(mix, whoosh, 0, 0.9);
        // A soft upward glide under the whoosh makes it feel magical rather than windy.
        var glide = Voices.SweptTone(Rate, 0.30, t => 260 * Math.Pow(2, t / 0.25),
            t => Envelope.Hump(t, 0.30, 0.7), [1.0, 0.2]);
        Signal.Mix(mix, glide, 0, 0.18);
        double[] chime = [84, 88, 91, 96];
        for (var i = 0; i < chime.Length; i++)
        {
            var start = 0.19 + i * 0.035;
            var bell = Voices.Bell(Rate, Signal.MidiToHz(chime[i]), length - start, tau: 0.12);
            // A second bell a few cents off gives the shimmer.
            var shimmer = Voices.Bell(Rate, Signal.MidiToHz(chime[i] + 0.08), length - start, tau: 0.12);
            Signal.Mix(mix, bell, Signal.SampleCount(Rate, start), 0.4);
            Signal.Mix(mix, shimmer, Signal.SampleCount(Rate, start), 0.25);
        }
        return Signal.FinishOneShot("merge.wav", Rate, mix, fadeOutSeconds: 0.050);
    }

    public static RenderedSound Purchase()
    {
        const double length = 0.300;
        var mix = new double[Signal.SampleCount(Rate, length)];
        // C5 then G5: a plain, friendly "done".
        var first = Voices.Bell(Rate, Signal.MidiToHz(72), 0.13, tau: 0.07);
        Signal.FadeEdges(first, Rate, 0, 0.02);
        var second = Voices.Bell(Rate, Signal.MidiToHz(79), length - 0.1, tau: 0.11);
        var octave = Voices.Bell(Rate, Signal.MidiToHz(91), length - 0.1, tau: 0.06);
        Signal.Mix(mix, first, 0, 0.8);
        Signal.Mix(mix, second, Signal.SampleCount(Rate, 0.1), 0.9);
        Signal.Mix(mix, octave, Signal.SampleCount(Rate, 0.1), 0.15);
        return Signal.FinishOneShot("purchase.wav", Rate, mix, fadeOutSeconds: 0.040);
    }
}
