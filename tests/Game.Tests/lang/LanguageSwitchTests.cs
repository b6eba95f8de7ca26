/*
 * Presses the language switch in the settings dialog, runs the restart step, then starts a second
 * game on the same storage to see that the choice and the coins came through. The first fixture is
 * disposed before the second game starts, so what that one knows comes from the storage. The
 * finally block puts Chinese back, because the language belongs to the process and outlives the
 * test.
 */
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Lang;
using MergeLegion.Game.Progression.Settings;
using MergeLegion.Game.Tests.Progression;

namespace MergeLegion.Game.Tests.Lang;

[Collection(LanguageCollection.Name)]
public sealed class LanguageSwitchTests
{
    [Fact]
    public void The_switch_keeps_the_choice_saves_the_game_and_starts_it_again_in_the_other_language()
    {
        var storage = DialogFixture.StorageWith(save => save.Coin = 500);
        try
        {
            using (var f = new DialogFixture(storage))
            {
                f.Game.Click("Settings");
                f.Settle();
                var dialog = f.Dialog<SettingDialog>();
                Assert.Equal("English", dialog.languageBtnText!.Value);
                f.Save.Coin = 777;   // changed since the last save: the switch must not lose it
                f.Game.Click("LanguageSwitch");
                Assert.True(f.Game.Runtime.RestartRequested);
                Assert.Equal("en", Prefs.Peek(storage).GetString(LanguagePreference.Key));
                // A second press before the restart changes nothing.
                f.Game.Click("LanguageSwitch");
                Assert.True(f.Game.Runtime.RunBeforeRestart());
                Assert.Equal(Language.English, GameLanguage.Current);
            }
            using var again = new GameHarness(storage);
            again.Step();
            // The storage began with 500 coins and 777 was set in memory alone, so reading 777
            // here proves that the switch saved the game.
            Assert.Equal(777, UserData.Instance!.Coin);
            Assert.Equal(EnglishTexts.Text_Setting_Title, AppLanguages.Text_Setting_Title);
        }
        finally { GameLanguage.Use(Language.Chinese); }
    }
}
