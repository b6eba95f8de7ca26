namespace MergeLegion.Game.Battle;

/// <summary>
/// The hero's class-wide stats outlive every hero object. Only the holy-water stat is here so
/// far: the holy-water panel reads it; the fighter itself arrives with the battle.
/// </summary>
public sealed partial class Hero : Engine.Component
{
    /// <summary>Fraction by which the holy-water refill time shrinks (base 0; skill 8 raises it).</summary>
    public static CharacterStat HOLYWATER_TIME = new(0);

    static Hero() => Foundation.StaticResets.Register(typeof(Hero), () => HOLYWATER_TIME = new CharacterStat(0));
}
