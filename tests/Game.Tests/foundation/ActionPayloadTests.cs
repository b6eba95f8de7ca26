/*
 * Posts ints, enum values, text, null and no payload through ActionExtension, and checks what
 * listeners taking an ActionParam and listeners taking an object each read. Both kinds are
 * registered under one id, so a single post has to serve them together. The last test posts in
 * bulk to ActionParam listeners and measures what the thread allocates, which is why it has a
 * listener class of its own that only counts.
 */
using MergeLegion.Game.Data;
using MergeLegion.Game.Foundation;
using static MergeLegion.Game.Foundation.ActionEnums;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>Unboxed payloads: what each kind of post reads as, for both kinds of listener, and what a post costs.</summary>
public sealed class ActionPayloadTests
{
    private const ActionID Id = ActionID.AddCoinUI;

    /// <summary>
    /// Turns each payload into a short text by trying int, then kind, then no payload, and falls
    /// back to the parameter's own text. An int and a kind are never read as each other, so the
    /// order of the first two tests does not affect the result.
    /// </summary>
    private sealed class TypedListener
    {
        public readonly List<string> Seen = new();
        public int Sum;

        public void OnAction(ActionParam p)
        {
            if (p.TryGetInt(out var i)) { Seen.Add("int " + i); Sum += i; }
            else if (p.TryGet<TabCorpsInventoryId>(out var kind)) Seen.Add("kind " + kind);
            else if (p.IsNone) Seen.Add("none");
            else Seen.Add("other " + p);
        }
    }

    /// <summary>
    /// Each row is a name, the post, what the typed listener reads and what the object listeners
    /// read. The posts are delegates so that they run inside the test, after the scene and its
    /// listeners exist. The casts to object send a value already boxed, which must read the same as
    /// the unboxed one.
    /// </summary>
    public static TheoryData<string, Action, string, object?> Posts => new()
    {
        { "int", () => ActionExtension.PostActionEvent(Id, 42), "int 42", 42 },
        { "boxed int", () => ActionExtension.PostActionEvent(Id, (object)42), "int 42", 42 },
        { "kind", () => ActionExtension.PostActionEvent(Id, TabCorpsInventoryId.PaladinArmy), "kind PaladinArmy", TabCorpsInventoryId.PaladinArmy },
        { "boxed kind", () => ActionExtension.PostActionEvent(Id, (object)TabCorpsInventoryId.PaladinArmy), "kind PaladinArmy", TabCorpsInventoryId.PaladinArmy },
        { "nothing", () => ActionExtension.PostActionEvent(Id), "none", null },
        { "null", () => ActionExtension.PostActionEvent(Id, null), "none", null },
        { "text", () => ActionExtension.PostActionEvent(Id, "x"), "other x", "x" },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void Both_kinds_of_listener_read_every_post_as_what_was_posted_in_registration_order(string name, Action post, string typedSees, object? objectSees)
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ActionEventDispatcher>("Bus"));
        var log = new List<string>();
        var first = new BusListener("A", log);
        var typed = new TypedListener();
        var last = new BusListener("B", log);
        first.Register(Id);
        // The typed listener stands between two object listeners, so the post has to pass through
        // a mixed chain and still reach the last one.
        ActionExtension.RegisterActionEvent(Id, typed.OnAction);
        last.Register(Id);

        post();

        Assert.Equal(new[] { typedSees }, typed.Seen);
        Assert.Equal(new[] { objectSees }, first.Payloads);
        Assert.Equal(new[] { objectSees }, last.Payloads);
        Assert.Equal("A B", string.Join(' ', log));
        _ = name; // names the case in the test list
    }

    [Fact]
    public void A_kind_is_not_an_int_and_an_int_is_not_a_kind()
    {
        // The stored type has to match exactly: an enum is not read as an int, an int not as an
        // enum, nor one enum as another.
        Assert.False(ActionParam.Of(TabCorpsInventoryId.MageArmy).TryGetInt(out _));
        Assert.False(ActionParam.Of(1).TryGet<TabCorpsInventoryId>(out _));
        Assert.False(ActionParam.Of(TabCorpsInventoryId.MageArmy).TryGet<ActionID>(out _));
        Assert.True(ActionParam.None.IsNone);
    }

    [Fact]
    public void A_typed_listener_removed_with_a_fresh_delegate_is_gone()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ActionEventDispatcher>("Bus"));
        var typed = new TypedListener();
        ActionExtension.RegisterActionEvent(Id, typed.OnAction);
        // The method group makes a second delegate here; removal has to match it to the first by
        // target and method, not by reference.
        ActionExtension.RemoveActionEvent(Id, typed.OnAction);
        ActionExtension.PostActionEvent(Id, 1);
        Assert.Empty(typed.Seen);
    }

    /// <summary>
    /// Only adds to fields. The list and the strings of TypedListener would allocate and spoil the
    /// measurement.
    /// </summary>
    private sealed class Counter
    {
        public long Sum;
        public int Kinds;

        public void OnAction(ActionParam p)
        {
            if (p.TryGetInt(out var i)) Sum += i;
            else if (p.TryGet<TabCorpsInventoryId>(out var kind) && kind == TabCorpsInventoryId.HunterArmy) Kinds++;
        }
    }

    [Fact]
    public void Posting_ints_and_kinds_to_typed_listeners_allocates_nothing()
    {
        using var scene = new FoundationScene(_ => FoundationScene.Add<ActionEventDispatcher>("Bus"));
        var a = new Counter();
        var b = new Counter();
        ActionExtension.RegisterActionEvent(Id, a.OnAction);
        ActionExtension.RegisterActionEvent(Id, b.OnAction);
        ActionExtension.RegisterActionEvent(ActionID.RefreshInventoryCount, a.OnAction);
        ActionExtension.RegisterActionEvent(ActionID.RefreshInventoryCount, b.OnAction);
        void PostMany()
        {
            for (var i = 0; i < 1000; i++)
            {
                ActionExtension.PostActionEvent(Id, i);
                ActionExtension.PostActionEvent(ActionID.RefreshInventoryCount, TabCorpsInventoryId.HunterArmy);
            }
        }
        // A warm-up round: one-time costs such as compiling the methods and filling caches fall
        // before the first reading.
        PostMany();

        // The counter covers the current thread only, so work on other threads cannot disturb the
        // difference.
        var before = GC.GetAllocatedBytesForCurrentThread();
        PostMany();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // One round sums 0 to 999, which is 499500; the warm-up and the measured round together
        // give 999000. Kinds counts 1000 a round, so 2000.
        Assert.Equal(2 * 999 * 1000 / 2, b.Sum);
        Assert.Equal(2000, a.Kinds);
    }
}
