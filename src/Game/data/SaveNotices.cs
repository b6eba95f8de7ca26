/*
 * Turns the outcome of loading a stored file into sentences for the player. SaveGame picks a
 * notice from its load report and adds it to the runtime's problem list, followed by a second line
 * with a path when a copy was kept aside. Notices about single values take the paths of the
 * dropped or changed fields, reduce them to labels through the field table, join them and put them
 * into a localised template. The texts are looked up at each call and the class keeps no changing
 * state, so its methods can be called in any order.
 */
using System.Globalization;

namespace MergeLegion.Game.Data;

/// <summary>What the player is told, on screen, when a stored file was damaged.</summary>
public static class SaveNotices
{
    /// <summary>The player's words for the save's fields, for "these could not be kept", read in the language being played.</summary>
    private static readonly IReadOnlyDictionary<string, Func<string>> FieldNames = new Dictionary<string, Func<string>>
    {
        [nameof(UserData.Coin)] = () => AppLanguages.Text_SaveField_Coins,
        [nameof(UserData.last_id_char_played)] = () => AppLanguages.Text_SaveField_Hero,
        [nameof(UserData.baseCoinRewardNum)] = () => AppLanguages.Text_SaveField_ShopRewards,
        [nameof(UserData.highCoinRewardNum)] = () => AppLanguages.Text_SaveField_ShopRewards,
        [nameof(UserData.adRewardRemainNum)] = () => AppLanguages.Text_SaveField_AdvertsToday,
        [nameof(UserData.adConNum)] = () => AppLanguages.Text_SaveField_Adverts,
        [nameof(UserData.mageArmy)] = () => AppLanguages.Text_SaveField_Mages,
        [nameof(UserData.hunterArmy)] = () => AppLanguages.Text_SaveField_Hunters,
        [nameof(UserData.paladinArmy)] = () => AppLanguages.Text_SaveField_Paladins,
        [nameof(UserData.priestArmy)] = () => AppLanguages.Text_SaveField_Priests,
        [nameof(UserData.mage_corps_level)] = () => AppLanguages.Text_SaveField_MageTop,
        [nameof(UserData.hunter_corps_level)] = () => AppLanguages.Text_SaveField_HunterTop,
        [nameof(UserData.paladin_corps_level)] = () => AppLanguages.Text_SaveField_PaladinTop,
        [nameof(UserData.priest_corps_level)] = () => AppLanguages.Text_SaveField_PriestTop,
        [nameof(UserData.hero_level)] = () => AppLanguages.Text_SaveField_HeroLevel,
        [nameof(UserData.level_process)] = () => AppLanguages.Text_SaveField_Stage,
        [nameof(UserData.player_skill_data)] = () => AppLanguages.Text_SaveField_Skills,
        [nameof(UserData.player_gear_data)] = () => AppLanguages.Text_SaveField_Barracks,
        [nameof(UserData.milestone_paid)] = () => AppLanguages.Text_SaveField_Milestones,
        [nameof(UserData.coin_pending)] = () => AppLanguages.Text_SaveField_CoinsPending,
        [nameof(UserData.away_paid_until)] = () => AppLanguages.Text_SaveField_AwayEarnings,
        [nameof(UserData.gems)] = () => AppLanguages.Text_Rebirth_Keep_Blessings,
        [nameof(UserData.blessing_data)] = () => AppLanguages.Text_Rebirth_Keep_Blessings,
        [nameof(UserData.resets)] = () => AppLanguages.Text_Stats_Resets,
        [nameof(UserData.run_best_stage)] = () => AppLanguages.Text_Stats_Run_Best,
        [nameof(UserData.run_seconds)] = () => AppLanguages.Text_Stats_Run_Time,
        [nameof(UserData.goals_reached)] = () => AppLanguages.Text_Goals_Title,
        [nameof(UserData.best_hero_level)] = () => AppLanguages.Text_SaveField_BestHero,
        [nameof(UserData.days_played)] = () => AppLanguages.Text_SaveField_DaysPlayed,
        [nameof(UserData.last_play_day)] = () => AppLanguages.Text_SaveField_DaysPlayed,
    };

    public static string BackupLoaded => AppLanguages.Text_Save_BackupLoaded;
    public static string NewGameStarted => AppLanguages.Text_Save_NewGame;
    public static string MissingBackupLoaded => AppLanguages.Text_Save_MissingBackupLoaded;
    public static string CodesBackupLoaded => AppLanguages.Text_Save_CodesBackupLoaded;
    public static string CodesStartedAnew => AppLanguages.Text_Save_CodesAnew;
    public static string UnknownLeftOut => AppLanguages.Text_Save_UnknownLeftOut;

    /// <summary>
    /// SaveGame.Tell takes this method and OriginalKeptAt as a Func from path to sentence, so both
    /// must keep the same signature.
    /// </summary>
    public static string KeptAt(string path) => Format(AppLanguages.Text_Save_KeptAt, Friendly(path));

    /// <summary>
    /// The joined labels are the template's one argument, so its text may use {0} but no higher
    /// index. SaveGame calls this only with at least one path; an empty list would leave the
    /// sentence without names.
    /// </summary>
    public static string PartlyKept(IEnumerable<string> droppedPaths) => Format(AppLanguages.Text_Save_PartlyKept, List(Labels(droppedPaths)));

    public static string PulledIntoRange(IEnumerable<string> changedPaths) => Format(AppLanguages.Text_Save_PulledIntoRange, List(Labels(changedPaths)));

    public static string OriginalKeptAt(string path) => Format(AppLanguages.Text_Save_OriginalKeptAt, Friendly(path));

    /// <summary>Names joined the way the language lists them ("、" or ", ").</summary>
    public static string List(IEnumerable<string> names) => string.Join(AppLanguages.Text_Save_ListSeparator, names);

    /// <summary>
    /// string.Format throws a FormatException when a text has a stray brace or a placeholder with
    /// no value, so each translation must match the number of values passed.
    /// </summary>
    public static string Format(string text, params object[] values) => string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>A path as the player reads it: the home folder as "~", so it stays short enough for one line.</summary>
    public static string Friendly(string path)
    {
        // Trimming the slash lets one be added back below without doubling it; a home of "/"
        // becomes empty and then shortens nothing.
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd('/');
        // The added slash makes the match end at a folder boundary: with home "/home/ann",
        // "/home/ann/game" becomes "~/game" while "/home/anna/game" stays whole.
        return home.Length > 1 && path.StartsWith(home + "/", StringComparison.Ordinal) ? "~" + path[home.Length..] : path;
    }

    /// <summary>"mageArmy[2]" and "mageArmy[5]" are both the mages' label; each label once, in the order met.</summary>
    public static IEnumerable<string> Labels(IEnumerable<string> droppedPaths)
    {
        var labels = new List<string>();
        foreach (var path in droppedPaths)
        {
            // Cuts at whichever mark comes first: "player_gear_data[3].level" gives 16 and so
            // "player_gear_data", while "Coin" gives -1 and is used whole.
            var end = path.IndexOfAny(new[] { '.', '[' });
            var field = end < 0 ? path : path[..end];
            // A field missing from the table is shown under its raw name, so a forgotten entry
            // still yields a notice.
            var label = FieldNames.TryGetValue(field, out var name) ? name() : field;
            // Compares labels and not fields, because different fields can share one: gems and
            // blessing_data together are named once.
            if (!labels.Contains(label)) labels.Add(label);
        }
        return labels;
    }
}
