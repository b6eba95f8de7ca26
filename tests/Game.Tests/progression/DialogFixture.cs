using MergeLegion.Engine;
using MergeLegion.Engine.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using MergeLegion.Game.Platform;
using MergeLegion.Game.Tests.Time;
using MergeLegion.Game.Progression;
using MergeLegion.Game.Progression.UI;
using MergeLegion.Game.Scenes;

namespace MergeLegion.Game.Tests.Progression;

/// <summary>A booted game scene played through its dialogs: HUD buttons, keys, clicks on any UI node.</summary>
internal sealed class DialogFixture : IDisposable
{
    public readonly GameHarness Game;

    /// <param name="clock">a machine clock the test moves; the real one when null</param>
    public DialogFixture(MemoryStorage? storage = null, int seed = 1, FakeDeviceClock? clock = null)
    {
        Game = new GameHarness(storage, seed, new GameSceneBuilder.Options { AutoMergeLoop = false },
            platform: clock == null ? null : new PlatformServices { DeviceClock = clock });
        clock?.Attach(Game.Runtime);
        Game.Step();
    }

    public static DialogFixture WithSave(Action<UserData> edit, int seed = 1, FakeDeviceClock? clock = null) =>
        new(StorageWith(edit), seed, clock);

    /// <summary>Storage whose save file holds a new record changed by <paramref name="edit"/>.</summary>
    public static MemoryStorage StorageWith(Action<UserData> edit)
    {
        var storage = new MemoryStorage();
        var save = new UserData();
        edit(save);
        storage.Files[SaveGame.SaveFileName] = Json.Serialize(save);
        return storage;
    }

    public UserData Save => UserData.Instance!;
    public MemoryStorage Storage => Game.Storage;
    public string Message => Game.Find<UIMessage>().text_message.Value;

    public T Dialog<T>() where T : AnimatedDialog => Game.Find<T>();

    /// <summary>Presses and releases over the centre of a UI node found by name (the first match).</summary>
    public void ClickNode(string name, Node? under = null)
    {
        var node = FindNode(name, under) ?? throw new InvalidOperationException($"no node {name}");
        var (min, max) = node.Rect!.CanvasRect();
        var centre = (min + max) / 2f;
        Game.Runtime.Pointer.QueuePress(centre);
        Game.Step();
        Game.Runtime.Pointer.QueueRelease(centre);
        Game.Step();
    }

    public Node? FindNode(string name, Node? under = null)
    {
        if (under != null) return Search(under, name);
        foreach (var root in Game.Runtime.Scenes.ActiveScene.RootNodes.Concat(Game.Runtime.Scenes.PersistentScene.RootNodes))
            if (Search(root, name) is { } found) return found;
        return null;
    }

    private static Node? Search(Node node, string name)
    {
        if (node.Name == name && node.ActiveInHierarchy) return node;
        foreach (var child in node.Children)
            if (Search(child, name) is { } found) return found;
        return null;
    }

    public void Key(Key key)
    {
        Game.Runtime.Keyboard.QueueKeyDown(key);
        Game.Step();
    }

    /// <summary>Whether a button shows its grey look (it cannot act now).</summary>
    public static bool Greyed(Engine.UI.Button button) => button.Node.GetComponent<Game.Progression.UI.GreyedLook>()!.IsGreyed;

    /// <summary>Lets an opening or closing animation finish.</summary>
    public void Settle() => Game.RunFor(0.4);

    public void Dispose() => Game.Dispose();
}
