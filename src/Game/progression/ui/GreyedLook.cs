using MergeLegion.Engine;
using MergeLegion.Engine.Rendering;
using MergeLegion.Engine.UI;

namespace MergeLegion.Game.Progression.UI;

/// <summary>
/// Lets a button look unable to act (its grey picture) while it still takes a press, so the
/// player who tries it anyway is told why.
/// </summary>
public sealed class GreyedLook : Component
{
    public Image image = null!;
    public Sprite? normal, greyed;

    /// <summary>How a look without a grey picture tints its own picture instead.</summary>
    public static readonly Color Dimmed = new(0.5f, 0.5f, 0.5f);

    public bool IsGreyed { get; private set; }

    public void SetGreyed(bool on)
    {
        IsGreyed = on;
        if (greyed == null)
        {
            var tint = on ? Dimmed : Color.White;
            if (image.Color != tint) image.Color = tint;
            return;
        }
        var sprite = on && greyed != null ? greyed : normal;
        if (!ReferenceEquals(image.Sprite, sprite)) image.Sprite = sprite;
    }

    /// <summary>Greys or restores a button that has the look; other buttons are left alone.</summary>
    public static void Set(Button button, bool on) => button.Node.GetComponent<GreyedLook>()?.SetGreyed(on);
}
