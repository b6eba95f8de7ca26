using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Progression.Skills;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>
/// The skill row template of the skill-row pool, and the strip of published grade odds. A row:
/// the relic's icon on the left, its name with the coloured grade and its effect in the middle,
/// the price and the unlock / re-roll button on the right.
/// </summary>
public static class DialogSkillRowBuilder
{
    public const float RowHeight = 236f;

    public static Prefab Prefab(SceneArt art) => new("SkillRow", node =>
    {
        UIRect.On(node).SizeDelta = new(852, RowHeight);
        Image(node, "Face", Fill(), art.UiSprite("panel_dark"), new Color(1, 1, 1, 0.92f));
        var frame = Image(node, "IconFrame", At(0, 0.5f, 106, 0, 176, 176), art.UiSprite("message_bg"), new Color(1, 1, 1, 0.35f));
        var icon = Image(frame.Node, "Icon", Fill(14, 14, 14, 14), null);
        var name = Text(node, "Name", At(0, 1, 216, -52, 420, 64, pivotX: 0), "", 40, Color.White, TextAnchor.MiddleLeft);
        // A long name with its grade (English) shrinks on its line rather than wrapping onto the effect.
        name.Wrap = false;
        name.Node.AddComponent<ShrinkToFit>(s => s.Margin = 12f);
        var description = Text(node, "Description", At(0, 1, 216, -150, 430, 120, pivotX: 0), "", 30, Color.White, TextAnchor.UpperLeft, outline: 2f, bold: false);
        var requirement = Text(node, "Requirement", At(0, 1, 216, -128, 430, 60, pivotX: 0), "", 34, Cream, TextAnchor.MiddleLeft, outline: 2f);
        var coin = Image(node, "PriceCoin", At(1, 1, -196, -58, 48, 48), art.UiSprite("coin"));
        var price = Text(node, "Price", At(1, 1, -166, -58, 150, 56, pivotX: 0), "", 36, Gold, TextAnchor.MiddleLeft);
        SkillProperty view = null!;
        var (unlock, _) = WideButton(node, art, "Unlock", At(1, 0, -108, 70, 184, 96), AppLanguages.Text_Skill_Unlock, () => view.UnLockSkillEvent(), 38);
        var (reroll, _) = WideButton(node, art, "Reroll", At(1, 0, -108, 70, 184, 96), AppLanguages.Text_Skill_Reroll, () => view.RefreshDataEvent(), 38);
        reroll.Node.SetActive(false);
        view = node.AddComponent<SkillProperty>(p =>
        {
            p.img_icon_skill = icon;
            p.txt_name = name;
            p.txt_description = description;
            p.txt_requirement = requirement;
            p.txt_price = price;
            p.img_coin_skill = coin.Node;
            p.unlock_btn = unlock;
            p.refresh_btn = reroll;
            p.lockSprite = art.UiSprite("lock");
        });
    });

    /// <summary>The eight grades' chances, as the roll draws them, in two lines of four.</summary>
    public static Node Odds(Node parent, UIRect rect, SceneArt art)
    {
        // On the panel's light face, where every grade colour reads.
        var card = Panel(parent, "Odds", rect);
        Text(card, "OddsTitle", At(0, 1, 24, -24, 300, 48, pivotX: 0), AppLanguages.Text_Odds_Title, 32, Brown, TextAnchor.MiddleLeft, outline: 0f);
        var odds = SkillGrades.Odds();
        string[] labels =
        {
            AppLanguages.Text_ProductOrder_Broken, AppLanguages.Text_ProductOrder_Poor, AppLanguages.Text_ProductOrder_Common, AppLanguages.Text_ProductOrder_Rare,
            AppLanguages.Text_ProductOrder_Uncommon, AppLanguages.Text_ProductOrder_Epic, AppLanguages.Text_ProductOrder_Legend, AppLanguages.Text_ProductOrder_Artifact,
        };
        var cells = new Text[odds.Length];
        for (var i = 0; i < odds.Length; i++)
        {
            var (col, row) = (i % 4, i / 4);
            cells[i] = Text(card, "Grade" + (i + 1), At(0, 1, 24 + col * 218, -70 - row * 44, 218, 42, pivotX: 0),
                labels[i] + " " + odds[i], 29, Brown, TextAnchor.MiddleLeft, outline: 0f);
            cells[i].Wrap = false;
        }
        // Grade words wider than a column (English) widen their column and the strip shrinks as one,
        // so the two lines stay lined up and no grade reads smaller than the others.
        card.AddComponent<FitColumns>(f => { f.Cells = cells; f.Columns = 4; f.Left = 24; f.ColumnWidth = 218; f.Room = rect.SizeDelta.X - 40; });
        return card;
    }
}
