/*
 * Lays out the hero dialog on a given canvas and wires its views to a HeroInformation component.
 * Build makes the frame, then the views in its body, then the component on the frame's host, whose
 * setup callback stores the views. The close listener comes last because it needs the finished
 * component. Level and stat values start as empty text, so they show nothing until the component
 * writes them.
 */
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.HeroInfo;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The hero dialog: the hero's picture, level and battle numbers, the two hero skill rows and the grade odds.</summary>
public static class DialogHeroBuilder
{
    public static HeroInformation Build(Node canvas, SceneArt art)
    {
        var frame = DialogFrameBuilder.Build(canvas, art, "HeroDialog", AppLanguages.Text_Hero_Title, 940, 1360, 30);

        var card = Card(frame.Body, art, "HeroCard", At(0.5f, 1, 0, -210, 852, 400));
        Image(card, "Portrait", At(0, 0.5f, 170, 0, 300, 340), art.BattleSprite("hero_idle_0"));
        var level = Text(card, "HeroLevel", At(0, 1, 360, -56, 440, 72, pivotX: 0), "", 56, Gold, TextAnchor.MiddleLeft);
        // The order is a contract: label i shares a row with values[i], and the setup below
        // unpacks values by position as hp, dmg, spd, crit, dodge.
        var labels = new[] { AppLanguages.Text_Stat_Hp, AppLanguages.Text_Stat_Damage, AppLanguages.Text_Stat_Speed, AppLanguages.Text_Stat_Crit, AppLanguages.Text_Stat_Dodge };
        var values = new Text[labels.Length];
        for (var i = 0; i < labels.Length; i++)
        {
            // Rows step down 54 for a height of 50, so i = 0 gives -134 and i = 4 gives -350,
            // inside the card's 400.
            var y = -134 - i * 54;
            Label(card, "Stat" + i, At(0, 1, 360, y, 180, 50, pivotX: 0), labels[i], 36, Cream);
            values[i] = Text(card, "StatValue" + i, At(1, 1, -40, y, 260, 50, pivotX: 1), "", 38, Gold, TextAnchor.MiddleRight);
        }

        Label(frame.Body, "SkillsTitle", At(0, 1, 10, -446, 400, 56, pivotX: 0), AppLanguages.Text_Hero_Skills, 38, Gold);
        var list = List(frame.Body, "HeroSkills", Fill(0, 160, 0, 482), 16);
        DialogSkillRowBuilder.Odds(frame.Body, At(0.5f, 0, 0, 70, 892, 140), art);

        var dialog = frame.Host.AddComponent<HeroInformation>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.HeroInfor);
            d.heroLv = level;
            (d.txt_hp, d.txt_dmg, d.txt_spd, d.txt_crit, d.txt_dodge) = (values[0], values[1], values[2], values[3], values[4]);
            d.transform_content_skill = list;
        });
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }
}
