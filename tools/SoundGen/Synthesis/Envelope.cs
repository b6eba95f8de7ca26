namespace MergeLegion.SoundGen.Synthesis;

/// <summary>Amplitude shapes. Every attack starts from exactly zero so no voice clicks on.</summary>
public static class Envelope
{
    /// <summary>Raised-cosine ramp 0..1 over <paramref name="seconds"/>, then holds at 1.</summary>
    public static double Attack(double t, double seconds)
    {
        if (t <= 0) return 0;
        if (t >= seconds) return 1;
        return 0.5 - 0.5 * Math.Cos(Math.PI * t / seconds);
    }

    /// <summary>Soft attack followed by an exponential fall with time constant <paramref name="tau"/>.</summary>
    public static double Percussive(double t, double attack, double tau) =>
        Attack(t, attack) * Math.Exp(-Math.Max(0, t - attack) / tau);

    /// <summary>Attack, hold, then a raised-cosine release that reaches zero at <paramref name="total"/>.</summary>
    public static double Swell(double t, double attack, double release, double total)
    {
        if (t <= 0 || t >= total) return 0;
        var fadeIn = Attack(t, attack);
        var untilEnd = total - t;
        var fadeOut = untilEnd >= release ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * untilEnd / release);
        return fadeIn * fadeOut;
    }

    /// <summary>Bell curve between 0 at start and end with its peak at <paramref name="peakAt"/> (fraction 0..1).</summary>
    public static double Hump(double t, double total, double peakAt)
    {
        if (t <= 0 || t >= total) return 0;
        var x = t / total;
        var phase = x < peakAt ? x / peakAt * 0.5 : 0.5 + (x - peakAt) / (1 - peakAt) * 0.5;
        var s = Math.Sin(Math.PI * phase);
        return s * s;
    }
}
