/*
 * Holds the hero's stats and current hit points as one part of the current run; Hero's static
 * properties go through Current, so a rebuilt hero works on the same objects.
 */
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Battle;

/// <summary>The hero's stats in one run: they outlive every hero object, not the run.</summary>
public sealed class HeroRunStats
{
    public static HeroRunStats Current => GameRun.Current.Part<HeroRunStats>();

    public readonly CharacterStat HP = new();
    public readonly CharacterStat DAMAGE = new();
    public readonly CharacterStat SPD = new();
    public readonly CharacterStat CRIT_RATE = new();
    public readonly CharacterStat CRIT_DAMAGE = new();
    public readonly CharacterStat EARN_COIN = new();
    /// <summary>
    /// Hero.InitData neither clears nor rebases this stat, so its modifiers carry over to the next
    /// hero.
    /// </summary>
    public readonly CharacterStat LEECH_LIFE = new();
    public readonly CharacterStat HOLYWATER_TIME = new(0);
    public readonly CharacterStat DODGE_CHANGE = new();
    /// <summary>
    /// No bounds here: Hero.DoHit stops it at 0, DoRecoverHp at MaxHp.
    /// </summary>
    public float CURRENT_HP;
}
