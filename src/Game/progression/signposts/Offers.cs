using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Barracks;
using MergeLegion.Game.Progression.Shop;
using MergeLegion.Game.Progression.Skills;
using MergeLegion.Game.Time;

namespace MergeLegion.Game.Progression.Signposts;

/// <summary>
/// What the player can do now at each place, from the save and the clock as they are. Only
/// what a press would really do counts: a level the coins reach, a skill its owner's level opens,
/// an advert or the free reward with no cool-down, a milestone paid since the map was last seen.
/// </summary>
public static class Offers
{
    /// <summary>Adds the offers of <paramref name="place"/> to <paramref name="into"/> (cleared first).</summary>
    public static void Collect(SignpostPlace place, Prefs? prefs, List<Offer> into)
    {
        into.Clear();
        if (UserData.Instance is not { } user) return;
        switch (place)
        {
            case SignpostPlace.Barracks:
                foreach (var kind in CorpsKinds.Rows) AddBarracks(kind, user, into);
                break;
            case SignpostPlace.Hero:
                AddSkill(AbilityEnum.AbilityId.IncreaseAttackSpeedAndHp, user, into);
                AddSkill(AbilityEnum.AbilityId.IncreaseDodgeAndCritRate, user, into);
                break;
            case SignpostPlace.Shop:
                AddShop(user, prefs, into);
                break;
            case SignpostPlace.Map:
                if (user.level_process >= Map.StageMap.UnlockStage) into.Add(new Offer(OfferKind.Milestone, Math.Max(0, user.milestone_paid)));
                break;
            default:
                if (KindOf(place) is { } tab) AddBarracks(tab, user, into);
                break;
        }
    }

    /// <summary>The corps kind of a barracks tab; null for the other places. The tabs run in kind order.</summary>
    public static CorpsKind? KindOf(SignpostPlace place) =>
        place is >= SignpostPlace.MageTab and <= SignpostPlace.PriestTab ? CorpsKinds.Of((TabCorpsInventoryId)(place - SignpostPlace.MageTab + 1)) : null;

    /// <summary>The tab of a corps kind; the mage's for none.</summary>
    public static SignpostPlace TabOf(TabCorpsInventoryId kind) =>
        kind is >= TabCorpsInventoryId.MageArmy and <= TabCorpsInventoryId.PriestArmy ? SignpostPlace.MageTab + ((int)kind - 1) : SignpostPlace.MageTab;

    /// <summary>True when the skill's owner has reached its level and the player has not unlocked it.</summary>
    public static bool CanUnlock(AbilityEnum.AbilityId id, UserData user)
    {
        var opensAt = Foundation.GameRun.Current.Part<SkillOpenings>().Of(id);
        if (opensAt == null) return false;
        var locked = user.GetSkillLock((int)id) == 0 || user.GetLevelSkill((int)id) == 0;
        return locked && SkillUnlocks.OwnerLevel((int)id) >= opensAt;
    }

    /// <summary>
    /// The level each skill's record opens it at, read once a run: the dots ask four times a
    /// second, and the table's own lookup makes a closure every time.
    /// </summary>
    private sealed class SkillOpenings
    {
        private int?[]? _levels;

        public int? Of(AbilityEnum.AbilityId id)
        {
            if (_levels == null)
            {
                if (AppManager.Instance is not { } app) return null;
                _levels = new int?[Enum.GetValues<AbilityEnum.AbilityId>().Max(a => (int)a) + 1];
                foreach (var skill in Enum.GetValues<AbilityEnum.AbilityId>())
                    if ((int)skill >= 0 && app.GetDataSkill(skill) is { } record) _levels[(int)skill] = record.minlevel_unlock;
            }
            return (int)id >= 0 && (int)id < _levels.Length ? _levels[(int)id] : null;
        }
    }

    private static void AddBarracks(CorpsKind kind, UserData user, List<Offer> into)
    {
        if (BarracksLadder.Of(kind.BarracksGear) is { } ladder && BarracksLadder.CanBuyNext(ladder, user))
            // The kind in the top bits: the barracks button tells one tab's level from another's.
            into.Add(new Offer(OfferKind.BarracksLevel, ((long)kind.Index << 32) | (uint)BarracksLadder.NextLevel(ladder, user)));
        AddSkill(kind.FirstBarracksSkill, user, into);
        AddSkill(kind.SecondBarracksSkill, user, into);
    }

    private static void AddSkill(AbilityEnum.AbilityId id, UserData user, List<Offer> into)
    {
        if (CanUnlock(id, user)) into.Add(new Offer(OfferKind.SkillUnlock, (int)id));
    }

    private static void AddShop(UserData user, Prefs? prefs, List<Offer> into)
    {
        if (TimeManager.Instance is not { } time || time.GetRewardCoinDownTimeToInt(TimeType.Second) > 0) return;
        // Told once a day (the day's allowance), not after every advert's cool-down.
        if (user.adRewardRemainNum >= 1) into.Add(new Offer(OfferKind.Advert, TrustedTime.Instance.Now().Date.Ticks / TimeSpan.TicksPerDay));
        // The free reward is told again after each cool-down that follows a claim.
        if (user.adRewardRemainNum <= ShopDialog.BaseRewardOpensAt)
            into.Add(new Offer(OfferKind.FreeReward, prefs == null ? 0 : StoredMoment.Read(prefs, TimeManager.RewardCoinKey)?.Ticks ?? 0));
    }
}
