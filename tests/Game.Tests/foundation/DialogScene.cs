/*
 * Sets up the dialog tests: a FoundationScene whose build callback adds the Dialog manager and one
 * ProbeDialog for each id in GameDialogs. Tests reach the probes by id through the indexer and
 * dispose the whole scene at the end.
 */
using MergeLegion.Engine;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.DialogEnum;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>A scene with the dialog manager and the game's four dialogs (the manager first unless told otherwise).</summary>
internal sealed class DialogScene : IDisposable
{
    public static readonly DialogId[] GameDialogs = { DialogId.Shop, DialogId.HeroInfor, DialogId.Barracks, DialogId.Setting };

    public DialogScene(bool dialogsFirst = false, bool withManager = true)
    {
        // The callback runs inside the FoundationScene constructor, before Scene is assigned, so
        // it must not use Scene. Dialogs can be filled because property initialisers run before
        // this body.
        Scene = new FoundationScene(_ =>
        {
            if (withManager && !dialogsFirst) new Node("Dialogs").AddComponent<Dialog>();
            foreach (var id in GameDialogs) Dialogs[id] = ProbeDialog.Add(id);
            if (withManager && dialogsFirst) new Node("Dialogs").AddComponent<Dialog>();
        });
    }

    public FoundationScene Scene { get; }
    public Dictionary<DialogId, ProbeDialog> Dialogs { get; } = new();
    public ProbeDialog this[DialogId id] => Dialogs[id];
    /// <summary>
    /// Null, despite its type, when the scene was built without a manager.
    /// </summary>
    public Dialog Manager => Dialog.Instance!;

    /// <summary>
    /// Evaluated anew at each enumeration, from the probes themselves and not from the manager's
    /// records.
    /// </summary>
    public IEnumerable<DialogId> Shown => Dialogs.Where(d => d.Value.IsShown).Select(d => d.Key);

    public void Dispose() => Scene.Dispose();
}
