using MergeLegion.Engine.Randomness;

namespace MergeLegion.Game.Tests.GameData;

/// <summary>Answers <see cref="Value"/> with the given draws in turn (the last one repeats).</summary>
internal sealed class ScriptedRandom : IRandom
{
    private readonly float[] _draws;
    private int _next;

    public ScriptedRandom(params float[] draws) => _draws = draws;

    public float Value => _draws[Math.Min(_next++, _draws.Length - 1)];
    public float Range(float min, float max) => min + (max - min) * Value;
    public int Range(int min, int max) => max <= min ? min : min + (int)(Value * (max - min - 1));
}
