/*
 * Checks the wording helpers behind the save notices: Friendly shortens paths under the home
 * folder, and Labels turns the keys of dropped values into names the player knows.
 */
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Tests.GameData;

public sealed class SaveNoticesTests
{
    /// <summary>
    /// The trailing slash is trimmed so that each row decides what follows the home path, a slash
    /// or other letters.
    /// </summary>
    private static readonly string Home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile).TrimEnd('/');

    [Theory]
    [InlineData("/.local/share/MergeLegion/data.dat.broken-1", "~/.local/share/MergeLegion/data.dat.broken-1")]
    [InlineData("x/data.dat", null)]   // a folder beside home whose name only starts like it
    [InlineData("", null)]             // home itself is no file of ours
    public void Paths_under_home_are_shown_from_the_tilde(string afterHome, string? shown)
    {
        var path = Home + afterHome;
        Assert.Equal(shown ?? path, SaveNotices.Friendly(path));
        Assert.Equal("/srv/saves/data.dat", SaveNotices.Friendly("/srv/saves/data.dat"));
    }

    /// <summary>
    /// The index is cut off before the lookup, so two lost mages give one label. Order of first
    /// appearance is kept, and an unknown key such as "compass" stays as it is.
    /// </summary>
    [Fact]
    public void Dropped_values_are_named_in_the_players_words_each_once()
    {
        Assert.Equal(new[] { "法师", "金币", "compass" }, SaveNotices.Labels(new[] { "mageArmy[2]", "Coin", "mageArmy[5]", "compass" }));
    }
}
