namespace MergeLegion.SoundGen.Output;

/// <summary>
/// What we would listen for, measured instead: level, length, and clicks at the edges or the loop seam.
/// A sound that fails is not written.
/// </summary>
public static class SoundCheck
{
    public const double PeakLowDb = -3.5;
    public const double PeakHighDb = -2.5;
    /// <summary>About -72 dBFS: below this an edge step is inaudible.</summary>
    public const int EdgeToleranceLsb = 8;

    public static List<string> Problems(short[] pcm, int sampleRate, bool loops, double minSeconds, double maxSeconds)
    {
        var problems = new List<string>();
        if (pcm.Length < 2) { problems.Add("empty"); return problems; }

        var seconds = pcm.Length / (double)sampleRate;
        if (seconds < minSeconds - 0.001 || seconds > maxSeconds + 0.001)
            problems.Add($"length {seconds:0.000}s outside {minSeconds:0.000}-{maxSeconds:0.000}s");

        var peakDb = PeakDb(pcm);
        if (peakDb < PeakLowDb || peakDb > PeakHighDb)
            problems.Add($"peak {peakDb:0.00} dBFS outside {PeakLowDb}..{PeakHighDb}");
        if (pcm.Any(s => s == short.MaxValue || s == short.MinValue + 1))
            problems.Add("samples at full scale: clipped");

        if (loops)
        {
            // The join must be no sharper than the music just before it. The whole-file figure is useless
            // here: bright plucks bend far more than a small seam click does.
            var seamBend = Math.Max(Bend(pcm[^2], pcm[^1], pcm[0]), Bend(pcm[^1], pcm[0], pcm[1]));
            var window = Math.Min(pcm.Length - 3, sampleRate / 50);
            var nearbyBend = 0;
            for (var i = pcm.Length - 1 - window; i < pcm.Length - 1; i++)
                nearbyBend = Math.Max(nearbyBend, Bend(pcm[i - 1], pcm[i], pcm[i + 1]));
            if (seamBend > nearbyBend)
                problems.Add($"loop seam bends {seamBend} LSB, sharper than the last 20 ms ({nearbyBend} LSB)");
        }
        else
        {
            if (Math.Abs((int)pcm[0]) > EdgeToleranceLsb) problems.Add($"starts at {pcm[0]} LSB: would click");
            if (Math.Abs((int)pcm[^1]) > EdgeToleranceLsb) problems.Add($"ends at {pcm[^1]} LSB: would click");
        }
        return problems;
    }

    public static double PeakDb(short[] pcm)
    {
        var peak = pcm.Max(s => Math.Abs((int)s));
        return peak == 0 ? double.NegativeInfinity : 20 * Math.Log10(peak / 32768.0);
    }

    public static double RmsDb(short[] pcm)
    {
        var sum = pcm.Sum(s => (double)s * s);
        var rms = Math.Sqrt(sum / pcm.Length) / 32768.0;
        return rms == 0 ? double.NegativeInfinity : 20 * Math.Log10(rms);
    }

    private static int Bend(int before, int at, int after) => Math.Abs(after - 2 * at + before);
}
