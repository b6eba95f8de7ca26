namespace MergeLegion.Game.Foundation;

/// <summary>What the dialog manager needs of a dialog.</summary>
public interface DialogInterface
{
    void Enable();
    void Disable();
    int GetId();
    bool IsEnabled();
}
