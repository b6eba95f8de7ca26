using System.Globalization;
using MergeLegion.Engine;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Hud;

/// <summary>
/// The holy spring's button on the battle band: hidden until the spring first opens (or the
/// player holds crystals), then opens its dialog. Says so once when it opens during play, and
/// greets the new run after a rebirth with what it paid.
/// </summary>
public sealed class RebirthButton : Component
{
    public Node button = null!;

    private bool? _shown;
    private bool? _open;

    protected override void Start()
    {
        var data = RunData.Current;
        if (data.RebirthJustPaid <= 0) return;
        var user = UserData.Instance;
        var stride = user != null ? Rebirth.StrideOf(user) : 1;
        MessageExtension.DisplayMessage(string.Format(CultureInfo.InvariantCulture, AppLanguages.Text_Rebirth_Done,
            data.RebirthJustPaid, stride, StatsBook.Count.best_stage));
        data.RebirthJustPaid = 0;
    }

    protected override void Update()
    {
        if (UserData.Instance is not { } user) return;
        var played = StatsBook.Count.seconds_played;
        var open = Rebirth.IsOpen(user, played);
        // Told once, when it opens while the player watches.
        if (_open == false && open) MessageExtension.DisplayMessage(AppLanguages.Text_Rebirth_Opened);
        _open = open;
        var shown = open || Rebirth.IsShown(user, played);
        if (shown == _shown) return;
        _shown = shown;
        button.SetActive(shown);
    }

    public void InteractOpen() => HudDialogs.Toggle(DialogEnum.DialogId.Rebirth);
}
