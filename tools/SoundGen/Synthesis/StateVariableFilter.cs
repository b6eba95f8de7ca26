/*
 * Filters one signal sample by sample, with Process leaving the low, band and high outputs in
 * properties until the next call.
 */
namespace MergeLegion.SoundGen.Synthesis;

/// <summary>
/// Trapezoidal state-variable filter. Chosen because its cutoff can move every sample
/// (whooshes sweep it) without blowing up or zippering.
/// </summary>
public sealed class StateVariableFilter
{
    private readonly int _sampleRate;
    /// <summary>
    /// Integrator memory carried between calls, so each signal needs its own instance, fed in
    /// order.
    /// </summary>
    private double _ic1;
    private double _ic2;

    public StateVariableFilter(int sampleRate)
    {
        _sampleRate = sampleRate;
    }

    public double Low { get; private set; }
    public double Band { get; private set; }
    public double High { get; private set; }

    public void Process(double input, double cutoffHz, double q)
    {
        // The tangent below shoots up towards half the sample rate; at 22050 Hz the ceiling is
        // 9922.5 Hz.
        var safeCutoff = Math.Clamp(cutoffHz, 10.0, _sampleRate * 0.45);
        var g = Math.Tan(Math.PI * safeCutoff / _sampleRate);
        var k = 1.0 / Math.Max(q, 0.1);
        var a1 = 1.0 / (1.0 + g * (g + k));
        var a2 = g * a1;
        var a3 = g * a2;
        var v3 = input - _ic2;
        var v1 = a1 * _ic1 + a2 * v3;
        var v2 = _ic2 + a2 * _ic1 + a3 * v3;
        // Updated only after v1 and v2 have used the old state.
        _ic1 = 2 * v1 - _ic1;
        _ic2 = 2 * v2 - _ic2;
        Low = v2;
        Band = v1;
        High = input - k * v1 - v2;
    }
}
