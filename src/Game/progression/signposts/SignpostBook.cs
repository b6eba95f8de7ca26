using System.Text;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Progression.Signposts;

/// <summary>
/// What the player has looked at, per place: a dot shows while its place offers something not
/// among what was on offer when the player last looked. Kept in the preferences, so a dot the
/// player has seen does not come back at the next start.
/// </summary>
public sealed class SignpostBook
{
    public const string PrefPrefix = "Signpost_";
    /// <summary>How often the dots read the offers again: coins arrive all the time, a dot need not follow every frame.</summary>
    public const float Period = 0.25f;

    private static readonly int Places = Enum.GetValues<SignpostPlace>().Length;
    private readonly List<Offer>?[] _seen = new List<Offer>?[Places];
    private readonly List<Offer> _now = new();

    /// <summary>The book of the current run.</summary>
    public static SignpostBook Current => GameRun.Current.Part<SignpostBook>();

    private static Prefs? Prefs => GameRun.Current.Runtime?.Prefs;

    /// <summary>True when <paramref name="place"/> offers something the player has not looked at.</summary>
    public bool Shows(SignpostPlace place)
    {
        Offers.Collect(place, Prefs, _now);
        return HasNew(_now, Seen(place));
    }

    /// <summary>The player sees <paramref name="place"/> now: what it offers is no news any more.</summary>
    public void Look(SignpostPlace place)
    {
        Offers.Collect(place, Prefs, _now);
        var seen = Seen(place);
        if (seen.Count == _now.Count && !HasNew(_now, seen)) return;
        seen.Clear();
        seen.AddRange(_now);
        Prefs?.SetString(PrefPrefix + place, Join(seen));
    }

    /// <summary>The rule itself: some offer of now is not among those seen.</summary>
    public static bool HasNew(IReadOnlyList<Offer> now, IReadOnlyList<Offer> seen)
    {
        for (var i = 0; i < now.Count; i++)
        {
            var found = false;
            for (var j = 0; j < seen.Count && !found; j++) found = now[i] == seen[j];
            if (!found) return true;
        }
        return false;
    }

    private List<Offer> Seen(SignpostPlace place)
    {
        ref var seen = ref _seen[(int)place];
        if (seen != null) return seen;
        seen = new List<Offer>();
        // A damaged entry reads as nothing seen: at worst a dot shows once more.
        foreach (var part in (Prefs?.GetString(PrefPrefix + place) ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
            if (Offer.TryParse(part, out var offer)) seen.Add(offer);
        return seen;
    }

    private static string Join(List<Offer> offers)
    {
        var text = new StringBuilder();
        foreach (var offer in offers)
        {
            if (text.Length > 0) text.Append(',');
            text.Append(offer.ToString());
        }
        return text.ToString();
    }
}
