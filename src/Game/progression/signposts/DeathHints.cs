using System.Globalization;
using MergeLegion.Game.Board;
using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Barracks;

namespace MergeLegion.Game.Progression.Signposts;

/// <summary>
/// The line the revive countdown adds: what would help most now, from the state. A skill first
/// (it is free and lasting), then the barracks level the coins reach most easily, then a pair
/// of the kind's best units, whose merge sends a stronger unit to fight. Told at the first deaths
/// at a stage only: a player stuck there has heard it.
/// </summary>
public sealed class DeathHints
{
    /// <summary>How many deaths at one stage are told a hint.</summary>
    public const int ToldDeaths = 2;

    // Per stage, for the run: a hero stuck at a wall swings between two stages, and each of
    // them is told its few times, not again at every swing.
    private readonly Dictionary<int, int> _deaths = new();

    /// <summary>The hints of the current run.</summary>
    public static DeathHints Current => Foundation.GameRun.Current.Part<DeathHints>();

    /// <summary>Counts a death at <paramref name="stage"/>; true while it is among the first there.</summary>
    public bool CountDeath(int stage)
    {
        _deaths.TryGetValue(stage, out var deaths);
        if (deaths > ToldDeaths) return false;
        _deaths[stage] = ++deaths;
        return deaths <= ToldDeaths;
    }

    /// <summary>The suggestion for the state as it is.</summary>
    public static DeathHint Choose(UserData user, CorpsInventory? board)
    {
        foreach (var id in SkillsInOrder())
            if (Offers.CanUnlock(id, user)) return new DeathHint(HintKind.Skill, Skill: id);
        if (CheapestLevel(user) is { } kind) return new DeathHint(HintKind.Barracks, Corps: kind);
        if (board != null && BestPair(user, board) is { } pair) return new DeathHint(HintKind.Merge, Corps: pair.kind, Level: pair.level);
        return DeathHint.None;
    }

    /// <summary>The line to show for a hint; empty for none.</summary>
    public static string Text(DeathHint hint) => hint.Kind switch
    {
        HintKind.Skill => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Hint_Skill, Helper.GetNameAbility((int)hint.Skill)),
        HintKind.Barracks => AppLanguages.Text_Hint_Barracks,
        HintKind.Merge => string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Hint_Merge, hint.Level),
        _ => "",
    };

    private static IEnumerable<AbilityEnum.AbilityId> SkillsInOrder()
    {
        yield return AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp;
        yield return AbilityEnum.AbilityId.IncreaseDodgeAndCritRate;
        foreach (var kind in CorpsKinds.Rows)
        {
            yield return kind.FirstBarracksSkill;
            yield return kind.SecondBarracksSkill;
        }
    }

    /// <summary>The kind whose next barracks level the coins reach at the lowest price.</summary>
    private static TabCorpsInventoryId? CheapestLevel(UserData user)
    {
        TabCorpsInventoryId? best = null;
        var lowest = long.MaxValue;
        foreach (var kind in CorpsKinds.Rows)
        {
            if (BarracksLadder.Of(kind.BarracksGear) is not { } ladder || !BarracksLadder.CanBuyNext(ladder, user)) continue;
            var price = BarracksLadder.PriceOf(ladder, BarracksLadder.NextLevel(ladder, user));
            if (price < lowest) (best, lowest) = (kind.Id, price);
        }
        return best;
    }

    /// <summary>Two equal units whose merge beats the kind's best so far; the highest such pair.</summary>
    private static (TabCorpsInventoryId kind, int level)? BestPair(UserData user, CorpsInventory board)
    {
        (TabCorpsInventoryId kind, int level)? best = null;
        foreach (var kind in CorpsKinds.Rows)
        {
            if (board.ListOf(kind.Id) is not { Count: >= 2 } units) continue;
            var top = kind.HighestLevel(user);
            for (var i = 0; i < units.Count; i++)
            {
                var level = units[i].level;
                if (level >= kind.MaxLevel || level + 1 <= top || (best is { } b && b.level >= level)) continue;
                for (var j = i + 1; j < units.Count; j++)
                    if (units[j].level == level)
                    {
                        best = (kind.Id, level);
                        break;
                    }
            }
        }
        return best;
    }
}
