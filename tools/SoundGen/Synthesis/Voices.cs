namespace MergeLegion.SoundGen.Synthesis;

/// <summary>The few instruments everything is built from. Each returns a fresh buffer starting at zero.</summary>
public static class Voices
{
    /// <summary>Partials of a small glassy bell: ratio, level, how much faster it dies than the fundamental.</summary>
    private static readonly (double Ratio, double Level, double DecayScale)[] BellPartials =
    [
        (1.0, 1.0, 1.0),
        (2.0, 0.35, 1.7),
        (3.0, 0.12, 2.4),
        (4.16, 0.06, 3.2),
    ];

    public static double[] Bell(int sampleRate, double frequency, double seconds, double tau, double attack = 0.002)
    {
        var output = new double[Signal.SampleCount(sampleRate, seconds)];
        foreach (var (ratio, level, decayScale) in BellPartials)
        {
            var f = frequency * ratio;
            if (f > sampleRate * 0.45) continue;
            for (var i = 0; i < output.Length; i++)
            {
                var t = i / (double)sampleRate;
                output[i] += level * Math.Sin(2 * Math.PI * f * t) * Envelope.Percussive(t, attack, tau / decayScale);
            }
        }
        return output;
    }

    /// <summary>
    /// Harp-like pluck: harmonics falling as 1/n^1.4, upper ones dying faster, as a string does.
    /// Additive rather than Karplus-Strong so high notes stay in tune at 22 kHz.
    /// </summary>
    public static double[] Pluck(int sampleRate, double frequency, double seconds, double brightness = 1.0)
    {
        var output = new double[Signal.SampleCount(sampleRate, seconds)];
        for (var n = 1; n <= 8; n++)
        {
            var f = frequency * n;
            if (f > sampleRate * 0.42) break;
            var level = Math.Pow(n, -1.4) * (n == 1 ? 1 : brightness);
            var decay = 1.6 + 1.5 * n;
            for (var i = 0; i < output.Length; i++)
            {
                var t = i / (double)sampleRate;
                output[i] += level * Math.Sin(2 * Math.PI * f * t) * Math.Exp(-decay * t);
            }
        }
        ShapeNote(output, sampleRate, attack: 0.004, release: 0.03);
        return output;
    }

    /// <summary>Warm chord pad note: three slightly detuned sines plus a touch of octave, slow swell.</summary>
    public static double[] Pad(int sampleRate, double frequency, double seconds, double attack, double release)
    {
        var output = new double[Signal.SampleCount(sampleRate, seconds)];
        double[] detune = [0.9985, 1.0, 1.0015];
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sampleRate;
            var value = 0.0;
            foreach (var d in detune) value += Math.Sin(2 * Math.PI * frequency * d * t);
            value += 0.25 * Math.Sin(2 * Math.PI * frequency * 2 * t);
            output[i] = value / 3.25 * Envelope.Swell(t, attack, release, seconds);
        }
        return output;
    }

    /// <summary>
    /// A tone whose pitch and level follow curves, built from a phase accumulator so sweeps stay smooth.
    /// <paramref name="harmonics"/> gives the level of partial 1, 2, 3...; partials near Nyquist are dropped.
    /// </summary>
    public static double[] SweptTone(int sampleRate, double seconds, Func<double, double> frequencyAt,
        Func<double, double> levelAt, IReadOnlyList<double> harmonics)
    {
        var output = new double[Signal.SampleCount(sampleRate, seconds)];
        var phase = 0.0;
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sampleRate;
            var f = frequencyAt(t);
            var value = 0.0;
            for (var n = 0; n < harmonics.Count; n++)
            {
                if (f * (n + 1) > sampleRate * 0.45) break;
                value += harmonics[n] * Math.Sin(2 * Math.PI * (n + 1) * phase);
            }
            output[i] = value * levelAt(t);
            phase += f / sampleRate;
            phase -= Math.Floor(phase);
        }
        return output;
    }

    /// <summary>White noise through a moving band-pass (or low-pass), shaped by a level curve.</summary>
    public static double[] FilteredNoise(int sampleRate, double seconds, ulong seed, Func<double, double> cutoffAt,
        double q, Func<double, double> levelAt, bool lowPass = false)
    {
        var output = new double[Signal.SampleCount(sampleRate, seconds)];
        var random = new DeterministicRandom(seed);
        var filter = new StateVariableFilter(sampleRate);
        for (var i = 0; i < output.Length; i++)
        {
            var t = i / (double)sampleRate;
            filter.Process(random.NextSigned(), cutoffAt(t), q);
            output[i] = (lowPass ? filter.Low : filter.Band) * levelAt(t);
        }
        return output;
    }

    /// <summary>Soft start and a short tail fade so a note can be cut to any length without a click.</summary>
    private static void ShapeNote(double[] samples, int sampleRate, double attack, double release)
    {
        var seconds = samples.Length / (double)sampleRate;
        for (var i = 0; i < samples.Length; i++)
            samples[i] *= Envelope.Swell(i / (double)sampleRate, attack, release, seconds);
    }
}
