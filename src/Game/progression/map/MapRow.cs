using System.Numerics;
using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;

namespace MergeLegion.Game.Progression.Map;

/// <summary>One stop of the map: a framed picture on the path, its stage name and a note, and the path's dots towards its neighbours.</summary>
public sealed class MapRow : Component
{
    public Node stop = null!;
    public Image frame = null!, picture = null!;
    public Text title = null!, note = null!;
    /// <summary>Dots from the stop up towards the stage above and down towards the one below.</summary>
    public Image[] dots_up = Array.Empty<Image>(), dots_down = Array.Empty<Image>();

    public Sprite? frame_beaten, frame_current, frame_ahead, frame_milestone, hero, locked;
    public Sprite?[] bosses = Array.Empty<Sprite?>();

    public static readonly Color Gold = Color.Hex("#FFD44A"), Cream = Color.Hex("#FFF6DC"), Grey = Color.Hex("#B9B2C6");

    public MapStage Stage { get; private set; }

    /// <summary>From the stop's centre to where its name and note begin; the lines' heights (canvas pixels).</summary>
    public const float TextGap = 100f, TitleY = 24f, NoteY = -28f;

    public void Show(MapStage stage, float? aboveX, float? belowX, float rowHeight, int paidUpTo = 0)
    {
        Stage = stage;
        stop.Rect!.AnchoredPosition = new Vector2(stage.X, 0);
        frame.Sprite = stage.State switch
        {
            StageState.Current => frame_current,
            StageState.Beaten => frame_beaten,
            _ => stage.Milestone ? frame_milestone : frame_ahead,
        };
        picture.Sprite = stage.State switch
        {
            StageState.Current => hero,
            StageState.Beaten => Boss(stage.Stage),
            _ => stage.Milestone ? Boss(stage.Stage) : locked,
        };
        // A boss not met yet shows only its shadow.
        picture.Color = stage.State == StageState.Ahead && stage.Milestone ? new Color(0.15f, 0.12f, 0.2f) : Color.White;
        var big = stage.State == StageState.Current ? 1.25f : 1f;
        stop.LocalScale = new Vector3(big, big, 1);

        title.Value = string.Format(AppLanguages.Text_Map_Stage, stage.Stage);
        title.Color = stage.State == StageState.Ahead ? Grey : Gold;
        note.Value = stage.State switch
        {
            StageState.Current => AppLanguages.Text_Map_Current,
            StageState.Beaten => AppLanguages.Text_Map_Defeated,
            _ when stage.Milestone && stage.Stage <= paidUpTo => AppLanguages.Text_Map_Milestone_Paid,
            _ when stage.Milestone => string.Format(AppLanguages.Text_Map_Milestone_Reward, Foundation.NumberUtils.GetNumberDisplayMode(StageMap.MilestoneBonus(stage.Stage))),
            _ => "",
        };
        note.Color = stage.State == StageState.Ahead ? Gold : Cream;
        // Name and note on the side of the stop that has room, starting just clear of the stop:
        // from there to the row's edge is at least the note's width wherever the stop sits.
        var side = stage.X > 0 ? -1f : 1f;
        title.Rect.AnchoredPosition = new Vector2(stage.X + side * TextGap, TitleY);
        note.Rect.AnchoredPosition = new Vector2(stage.X + side * TextGap, NoteY);
        title.Alignment = note.Alignment = side > 0 ? TextAnchor.MiddleLeft : TextAnchor.MiddleRight;
        title.Rect.Pivot = note.Rect.Pivot = new Vector2(side > 0 ? 0 : 1, 0.5f);

        Dots(dots_up, stage.X, aboveX, rowHeight / 2, stage.State != StageState.Beaten);
        Dots(dots_down, stage.X, belowX, -rowHeight / 2, stage.State == StageState.Ahead);
    }

    private Sprite? Boss(int stage) => bosses.Length == 0 ? null : bosses[(stage - 1) % bosses.Length];

    /// <summary>Dots from the stop to the row's edge, half way to the neighbour; the road ahead is dimmer.</summary>
    private static void Dots(Image[] dots, float x, float? neighbourX, float edgeY, bool ahead)
    {
        for (var i = 0; i < dots.Length; i++)
        {
            dots[i].Node.SetActive(neighbourX != null);
            if (neighbourX is not { } other) continue;
            var t = (i + 1f) / (dots.Length + 1f);
            var edgeX = (x + other) / 2f;
            dots[i].Rect.AnchoredPosition = new Vector2(x + (edgeX - x) * (0.35f + 0.65f * t), edgeY * (0.35f + 0.65f * t));
            dots[i].Color = ahead ? new Color(1, 1, 1, 0.35f) : Gold;
        }
    }
}
