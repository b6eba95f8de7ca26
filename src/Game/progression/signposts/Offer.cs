namespace MergeLegion.Game.Progression.Signposts;

/// <summary>What an offer is about.</summary>
public enum OfferKind
{
    /// <summary>A barracks level the coins reach; the value is the level and the kind.</summary>
    BarracksLevel = 1,
    /// <summary>A skill whose owner's level opens it, not unlocked yet; the value is the ability id.</summary>
    SkillUnlock = 2,
    /// <summary>Adverts left today and no cool-down; the value is the day.</summary>
    Advert = 3,
    /// <summary>The shop's free reward open and no cool-down; the value is the last cool-down's end.</summary>
    FreeReward = 4,
    /// <summary>The map open; the value is the last milestone paid.</summary>
    Milestone = 5,
}

/// <summary>
/// One thing the player can do now, named so that the same chance read again is the same offer:
/// a dot shows while some offer of its place is one the player has not looked at.
/// </summary>
public readonly record struct Offer(OfferKind Kind, long Value)
{
    public override string ToString() => ((int)Kind).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + Value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out Offer offer)
    {
        offer = default;
        var colon = text.IndexOf(':');
        if (colon <= 0) return false;
        if (!int.TryParse(text.AsSpan(0, colon), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var kind)
            || !long.TryParse(text.AsSpan(colon + 1), System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var value)
            || !Enum.IsDefined((OfferKind)kind)) return false;
        offer = new Offer((OfferKind)kind, value);
        return true;
    }
}
