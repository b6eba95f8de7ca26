using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Progression.Map;
using static MergeLegion.Game.Scenes.DialogFrameBuilder;
using static MergeLegion.Game.Scenes.UiFactory;

namespace MergeLegion.Game.Scenes;

/// <summary>The stage map dialog: a tall frame with the tally on top and the scrolling path below.</summary>
public static class MapDialogBuilder
{
    private const int DotsPerHalf = 3;

    public static MapDialog Build(SceneArt art)
    {
        var canvas = HudBuilder.NewCanvas("MapCanvas", HudBuilder.DialogOrder);
        // The milestones pay whether or not the map is open.
        new Node("MilestoneRewards", canvas).AddComponent<MilestoneRewards>();
        var frame = DialogFrameBuilder.Build(canvas, art, "MapDialog", AppLanguages.Text_Map_Title, 960, 1480, 60);
        var body = frame.Body;
        var tally = Card(body, art, "Tally", At(0.5f, 1, 0, -70, 860, 130));
        var beaten = Text(tally, "Beaten", At(0.5f, 1, 0, -38, 800, 56), "", 40, Gold, outline: 3f);
        var next = Text(tally, "Next", At(0.5f, 0, 0, 36, 800, 50), "", 34, Cream, outline: 2f);
        // Far along the stage and the bonus run to ten digits each: the lines shrink rather than wrap.
        beaten.Node.AddComponent<ShrinkToFit>();
        next.Node.AddComponent<ShrinkToFit>();
        var back = Image(body, "PathBack", Fill(0, 0, 0, 160), art.UiSprite("board_bg_2"));
        back.PreserveAspect = false;
        back.Color = new Color(1, 1, 1, 0.9f);
        var list = List(body, "Path", Fill(0, 8, 0, 166), spacing: 0);

        MapDialog dialog = null!;
        dialog = frame.Host.AddComponent<MapDialog>(d =>
        {
            frame.Attach(d, DialogEnum.DialogId.Map);
            d.mainButton = frame.Close;
            d.list = list;
            d.text_beaten = beaten;
            d.text_next = next;
            d.new_row = content => Row(content, art);
        });
        frame.Close.AddListener(dialog.InteractClose);
        return dialog;
    }

    private static MapRow Row(Node content, SceneArt art)
    {
        var row = Panel(content, "Stop", At(0.5f, 1, 0, 0, 860, MapDialog.RowHeight));
        var coin = art.BattleSprite("coin_small");
        Image[] Dots(string name) => Enumerable.Range(0, DotsPerHalf).Select(i => Image(row, name + i, At(0.5f, 0.5f, 0, 0, 40, 40), coin)).ToArray();
        var up = Dots("DotUp");
        var down = Dots("DotDown");
        var stop = Panel(row, "Mark", At(0.5f, 0.5f, 0, 0, 140, 140));
        // The frame is the card the picture stands on, as on the board.
        var ring = Image(stop, "Frame", Fill(), art.Units.GetSprite("frame_01"));
        var picture = Image(stop, "Picture", At(0.5f, 0.5f, 0, 4, 118, 118), null);
        // The note is one line: a long reward is drawn smaller, never wrapped into the name above.
        var title = Text(row, "Title", At(0.5f, 0.5f, 0, MapRow.TitleY, 320, 52), "", 42, Gold, TextAnchor.MiddleLeft, outline: 4f);
        var note = Text(row, "Note", At(0.5f, 0.5f, 0, MapRow.NoteY, 330, 44), "", 30, Cream, TextAnchor.MiddleLeft, outline: 3f);
        title.Node.AddComponent<ShrinkToFit>();
        note.Node.AddComponent<ShrinkToFit>();
        return row.AddComponent<MapRow>(r =>
        {
            r.stop = stop; r.frame = ring; r.picture = picture; r.title = title; r.note = note;
            r.dots_up = up; r.dots_down = down;
            r.frame_ahead = art.Units.GetSprite("frame_03");
            r.frame_beaten = art.Units.GetSprite("frame_13");
            r.frame_milestone = art.Units.GetSprite("frame_23");
            r.frame_current = art.Units.GetSprite("frame_28");
            r.hero = art.BattleSprite("hero_idle_0");
            r.locked = art.UiSprite("lock");
            r.bosses = Enumerable.Range(1, 10).Select(i => art.BattleSprite("boss_" + i)).ToArray();
        });
    }
}
