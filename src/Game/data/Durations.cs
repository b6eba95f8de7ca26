/*
 * Supplies compile-time constants, which the compiler copies into the code that uses them, so a
 * changed value reaches only code that is rebuilt.
 */
namespace MergeLegion.Game.Data;

/// <summary>Named durations in seconds.</summary>
public static class Durations
{
    public const float DurationFlash = 0.1f;
    public const float DurationTimeScale = 0.2f;
    public const float DurationMovingMerge = 0.2f;
    public const float DurationScale = 0.1f;
    public const float DurationFillAmount = 0.2f;
    /// <summary>
    /// Equal to DurationCritFade but independent of it: changing one leaves the other at 0.5.
    /// </summary>
    public const float DurationFade = 0.5f;
    public const float DurationCritFade = 0.5f;
    public const float DurationFadeReviceHp = 1.2f;
    public const float DurationFadeRevice = 5.7f;
    public const float DurationMovingMage = 0.1f;
    public const float DurationMovingHand = 1.0f;
}
