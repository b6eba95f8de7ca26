/*
 * Shows one blessing and sells its next level. Refresh only reads the player's record, while
 * InteractBuy changes it and redraws nothing itself: RebirthDialog compares the gem count every
 * frame and refreshes its rows once a purchase has changed it.
 */
using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.UI;

namespace MergeLegion.Game.Progression.Rebirth;

/// <summary>One blessing in the spring's dialog: its name and level, what it gives now, and the button that buys the next level.</summary>
public sealed class BlessingRow : Component
{
    public int blessing_id;
    public Text text_name = null!, text_effect = null!, text_price = null!;
    public Button buy_btn = null!;

    private readonly PressGate _gate = new();

    public Blessing Row => Blessings.Of(blessing_id)!;

    public void Refresh()
    {
        if (UserData.Instance is not { } user) return;
        var row = Row;
        var level = row.LevelOf(user);
        text_name.Value = $"{row.Name()}  {string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Level, level)}";
        text_effect.Value = row.Describe(user, GameConfig.Instance.default_item_corps_level);
        var top = level >= row.MaxLevel;
        text_price.Value = top ? AppLanguages.Text_Rebirth_Max : string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Price, row.Price(level));
        // Price takes the level already held, so at level 3 Price(3) is the cost of level 4. Gems
        // equal to the price leave the button lit, and at the top level no price is asked for.
        GreyedLook.Set(buy_btn, top || user.gems < row.Price(level));
    }

    public void InteractBuy()
    {
        if (UserData.Instance is not { } user || !_gate.TryPass()) return;
        var row = Row;
        // Checked before TryBuy so that a press at the top level ends silently instead of showing
        // the message for a failed purchase.
        if (row.LevelOf(user) >= row.MaxLevel) return;
        if (!Blessings.TryBuy(user, row))
        {
            MessageExtension.DisplayMessage(AppLanguages.Text_Rebirth_Short);
            return;
        }
        SaveGame.Save();
        // Must run before the event below, because the hero dialog answers it by reading the
        // battle's hero numbers again.
        Battle.BlessingEffects.Apply();
        ActionExtension.PostActionEvent(ActionEnums.ActionID.RefreshHeroinfo);
        MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Blessing_Bought, row.Name(), row.LevelOf(user)));
        SoundManagerExtension.PlayAudioSound(AudioEnums.SoundId.Fx_Purchase_Coin_Completed);
    }
}
