using MergeLegion.Engine;

namespace MergeLegion.Game.Scenes;

/// <summary>The progression dialogs on their own canvas, above the HUD and below the message popup.</summary>
public static class DialogsBuilder
{
    public static void Build(SceneArt art)
    {
        var canvas = HudBuilder.NewCanvas("DialogCanvas", HudBuilder.DialogOrder);
        SettingsDialogBuilder.Build(canvas, art);
    }
}
