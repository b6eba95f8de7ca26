namespace MergeLegion.SoundGen.Synthesis;

/// <summary>Buffer-level operations shared by every sound.</summary>
public static class Signal
{
    public const double TargetPeakDb = -3.0;

    public static int SampleCount(int sampleRate, double seconds) => (int)Math.Round(seconds * sampleRate);

    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> at <paramref name="offset"/>.
    /// With <paramref name="wrap"/> the tail folds back to the start, which is what makes a loop seamless.
    /// </summary>
    public static void Mix(double[] target, double[] source, int offset, double gain, bool wrap = false)
    {
        for (var i = 0; i < source.Length; i++)
        {
            var at = offset + i;
            if (wrap) at = ((at % target.Length) + target.Length) % target.Length;
            else if (at < 0 || at >= target.Length) continue;
            target[at] += source[i] * gain;
        }
    }

    /// <summary>Raised-cosine fades that land exactly on zero at the first and last sample.</summary>
    public static void FadeEdges(double[] samples, int sampleRate, double fadeInSeconds, double fadeOutSeconds)
    {
        var fadeIn = Math.Min(SampleCount(sampleRate, fadeInSeconds), samples.Length / 2);
        var fadeOut = Math.Min(SampleCount(sampleRate, fadeOutSeconds), samples.Length / 2);
        for (var i = 0; i < fadeIn; i++)
            samples[i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeIn);
        for (var i = 0; i < fadeOut; i++)
            samples[samples.Length - 1 - i] *= 0.5 - 0.5 * Math.Cos(Math.PI * i / fadeOut);
    }

    /// <summary>
    /// tanh saturation: adds body to thuds and growls. The input is brought to unit peak first so
    /// <paramref name="drive"/> means the same thing whatever the mix level was.
    /// </summary>
    public static void Saturate(double[] samples, double drive)
    {
        NormalizePeak(samples, 0);
        var norm = Math.Tanh(drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = Math.Tanh(samples[i] * drive) / norm;
    }

    public static double Peak(IReadOnlyList<double> samples)
    {
        var peak = 0.0;
        foreach (var s in samples) peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static void NormalizePeak(double[] samples, double peakDb)
    {
        var peak = Peak(samples);
        if (peak <= 0) throw new InvalidOperationException("cannot normalise a silent buffer");
        var gain = Math.Pow(10, peakDb / 20) / peak;
        for (var i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    public static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);

    public static double MidiToHz(double midiNote) => 440.0 * Math.Pow(2, (midiNote - 69) / 12.0);

    /// <summary>Finishes a one-shot: edge fades, then the shared peak level.</summary>
    public static RenderedSound FinishOneShot(string fileName, int sampleRate, double[] samples, double fadeOutSeconds)
    {
        FadeEdges(samples, sampleRate, 0.001, fadeOutSeconds);
        NormalizePeak(samples, TargetPeakDb);
        return new RenderedSound(fileName, sampleRate, samples.Select(s => (float)s).ToArray(), Loops: false);
    }
}
