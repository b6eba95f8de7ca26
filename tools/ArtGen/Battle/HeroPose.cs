/*
 * Lists the hero's frames by name, computing idle and death from formulas and reading attack
 * angles from tables whose entries pair up by frame index.
 */
namespace MergeLegion.ArtGen.Battle;

/// <summary>One frame of the hero: body bob, sword angle (degrees, 0 = pointing forward), lean, collapse and fade.</summary>
public sealed record HeroPose(float Bob, float Sword, float Lean, float Squash = 1f, float Alpha = 1f, bool Swoosh = false)
{
    public static IEnumerable<(string Name, HeroPose Pose)> All()
    {
        for (int i = 0; i < 4; i++)
        {
            // Samples 0, 1, 0 and -1, so the loop closes smoothly.
            float breath = MathF.Sin(i / 4f * MathF.Tau);
            yield return ($"hero_idle_{i}", new HeroPose(breath * 3, -55 + breath * 4, 0, 1 + breath * 0.012f));
        }
        // Wind-up, swing, follow-through, recover.
        float[] sword = [-60, -100, -130, -10, 40, -30];
        float[] lean = [0, -4, -8, 8, 12, 3];
        for (int i = 0; i < 6; i++)
            yield return ($"hero_attack_{i}", new HeroPose(i is 3 or 4 ? 3 : 0, sword[i], lean[i], 1, 1, i is 3 or 4));
        for (int i = 0; i < 6; i++)
        {
            float t = i / 5f;
            // Stays at 1 until t 0.35, then falls to 0.1; frame 2 (t 0.4) gives about 0.93.
            float fade = 1 - 0.9f * Math.Clamp((t - 0.35f) / 0.65f, 0, 1);
            yield return ($"hero_die_{i}", new HeroPose(0, -40 + 100 * t, -30 * t, 1 - 0.35f * t, fade));
        }
    }
}
