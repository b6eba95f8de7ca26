/*
 * Fixes the contract that both pool managers share, running each case against either side through
 * PoolKind. Idle objects wait in one list per key and leave it oldest first; when the list is
 * empty, the first register able to expand that key makes a copy. Tests take objects with Get,
 * hand them back with Set and read the list through Idle. Destruction is checked after a step, so
 * that it has taken effect. The last test runs without a manager.
 */
using MergeLegion.Engine;
using static MergeLegion.Game.Tests.Foundation.PoolScene;

namespace MergeLegion.Game.Tests.Foundation;

public sealed class PoolManagerTests
{
    [Theory]
    [InlineData(PoolSide.Fx, true)]
    [InlineData(PoolSide.Fx, false)]
    [InlineData(PoolSide.Global, true)]
    [InlineData(PoolSide.Global, false)]
    public void ARegisterFillsItsPoolAndHandsTheCopiesOutInTheOrderMade(PoolSide side, bool expand)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 3, expand) });
        // Copies are made as children of the register's node, so its children give the expected
        // idle list and order.
        var made = pool.Registers[0].Node.Children.ToArray();
        Assert.Equal(3, made.Length);
        Assert.All(made, n => Assert.False(n.ActiveSelf));
        Assert.Equal(made, pool.Kind.Idle(Key));

        var taken = Enumerable.Range(0, 3).Select(_ => pool.Kind.Get(Key, false)).ToArray();
        Assert.Equal(made, taken);
        Assert.Empty(pool.Kind.Idle(Key)!);

        // The list is empty by now, so expand alone decides: a fourth copy with it, null without
        // it.
        var fourth = pool.Kind.Get(Key, false);
        if (!expand)
        {
            Assert.Null(fourth);
            return;
        }
        Assert.NotNull(fourth);
        Assert.DoesNotContain(fourth, made);
        Assert.Same(pool.Registers[0].Node, fourth.Parent);
        Assert.False(fourth.ActiveSelf);
        Assert.Empty(pool.Kind.Idle(Key)!);   // a new copy enters the pool only when handed back

        // Handing the extra copy back makes it an ordinary idle object of the key.
        pool.Kind.Set(Key, fourth);
        Assert.Equal(new[] { fourth }, pool.Kind.Idle(Key));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void AnObjectHandedBackTwiceIsListedOnceAndTheOldestIdleGoesFirst(PoolSide side)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 2, expand: false) });
        var a = pool.Kind.Get(Key, true)!;
        var b = pool.Kind.Get(Key, true)!;

        pool.Kind.Set(Key, b);
        pool.Kind.Set(Key, a);
        // b is already listed, so this must neither add it again nor move it to the end: the list
        // stays b, a.
        pool.Kind.Set(Key, b);

        Assert.Equal(new[] { b, a }, pool.Kind.Idle(Key));
        Assert.False(a.ActiveSelf);
        Assert.False(b.ActiveSelf);
        Assert.Same(b, pool.Kind.Get(Key, false));
        Assert.Same(a, pool.Kind.Get(Key, false));
        Assert.Null(pool.Kind.Get(Key, false));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void AnObjectHandedInUnderANewKeyStartsThatKeysList(PoolSide side)
    {
        // There are no registers, so key 3 has neither a list nor a template, and Set alone has to
        // create the list.
        using var pool = new PoolScene(side);
        var loose = new Node("Loose");

        pool.Kind.Set(3, loose);

        Assert.Equal(new[] { loose }, pool.Kind.Idle(3));
        Assert.False(loose.ActiveSelf);
        Assert.Same(loose, pool.Kind.Get(3, true));
        Assert.True(loose.ActiveSelf);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void OfTwoRegistersForOneKeyOnlyTheFirstMakesCopiesWhileItCan(PoolSide side)
    {
        using var pool = new PoolScene(side,
            new[] { Entry(side, quantity: 0, expand: true) },
            new[] { Entry(side, quantity: 0, expand: true) });

        // Quantity 0 leaves nothing idle and nothing is handed back, so each Get has to make a
        // copy. Three in a row from the first register rule out the two taking turns.
        for (var i = 0; i < 3; i++) Assert.Same(pool.Registers[0].Node, pool.Kind.Get(Key, false)!.Parent);

        Node.Destroy(pool.Registers[0].Node);
        pool.Step();

        Assert.Equal(1, pool.Kind.RegisterCount);
        // With the first register gone, the second one's entry for the key comes into use.
        Assert.Same(pool.Registers[1].Node, pool.Kind.Get(Key, false)!.Parent);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void ARegisterWhoseFirstEntryForTheKeyMayNotExpandLeavesTheCopyToTheNextRegister(PoolSide side)
    {
        // Its second entry for the same key could expand, but only the first entry is looked at.
        using var pool = new PoolScene(side,
            new[] { Entry(side, quantity: 0, expand: false), Entry(side, quantity: 0, expand: true) },
            new[] { Entry(side, quantity: 0, expand: true) });

        Assert.Same(pool.Registers[1].Node, pool.Kind.Get(Key, false)!.Parent);
        // A copy from the unused second entry would show up as a child here.
        Assert.Empty(pool.Registers[0].Node.Children);
    }

    /// <summary>
    /// Each side has eight combinations less the two for a new copy that was inactive before, so
    /// this gives 12 rows.
    /// </summary>
    public static TheoryData<PoolSide, bool, bool, bool> ActiveStates()
    {
        var data = new TheoryData<PoolSide, bool, bool, bool>();
        foreach (var side in new[] { PoolSide.Fx, PoolSide.Global })
        foreach (var fromPool in new[] { true, false })
        foreach (var activeBefore in new[] { true, false })
        foreach (var enable in new[] { true, false })
            if (fromPool || activeBefore) data.Add(side, fromPool, activeBefore, enable); // new copies are made active
        return data;
    }

    /// <summary>An idle object that someone switched on, or a fresh copy (made active), still comes out as asked.</summary>
    [Theory]
    [MemberData(nameof(ActiveStates))]
    public void TakingSetsTheAskedActiveStateWhateverItWas(PoolSide side, bool fromPool, bool activeBefore, bool enable)
    {
        // Quantity 1 gives Get an idle copy to take; quantity 0 forces it to make one.
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: fromPool ? 1 : 0, expand: true) });
        // Switches the copy on behind the pool's back, so it is active while still listed as idle.
        if (fromPool && activeBefore) pool.Copy(0).SetActive(true);

        var taken = pool.Kind.Get(Key, enable)!;

        Assert.Equal(enable, taken.ActiveSelf);
        Assert.Equal(enable, taken.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(PoolSide.Fx, true)]
    [InlineData(PoolSide.Fx, false)]
    [InlineData(PoolSide.Global, true)]
    [InlineData(PoolSide.Global, false)]
    public void RemovingAKeyForgetsItsListAndDestroysTheIdleOnesOnlyWhenAsked(PoolSide side, bool destroy)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 3, expand: false), Entry(side, quantity: 1, expand: false, key: 9) });
        // Taken before Get, so its first item is the copy that Get then hands out. Skip(1) below
        // leaves the two that were still idle when the key was removed.
        var idle = pool.Kind.Idle(Key)!.ToArray();
        var held = pool.Kind.Get(Key, true)!;

        pool.Kind.RemoveKey(Key, destroy);
        pool.Step();

        Assert.False(pool.Kind.HasKey(Key));
        // The register is still there but may not expand, so a forgotten key cannot be refilled.
        Assert.Null(pool.Kind.Get(Key, false));
        Assert.All(idle.Skip(1), n => Assert.Equal(destroy, n.IsDestroyed));
        Assert.True(held.IsAlive);                 // an object out with a caller is not the pool's to destroy
        Assert.Single(pool.Kind.Idle(9)!);         // other keys untouched

        // A key without a list: nothing happens.
        pool.Kind.RemoveKey(Key, destroy);
        pool.Kind.RemoveKey(5, destroy);
        Assert.Single(pool.Kind.Idle(9)!);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void ARegisterMadeBeforeItsManagerStillFillsThePoolAndRegisters(PoolSide side)
    {
        // The register's node is built ahead of the manager's, so neither filling nor registering
        // may rely on the manager coming first.
        using var pool = new PoolScene(side, registersFirst: true, new[] { Entry(side, quantity: 2, expand: true) });

        Assert.Equal(2, pool.Kind.Idle(Key)!.Count);
        Assert.Equal(1, pool.Kind.RegisterCount);
        Assert.Same(pool.Registers[0], pool.Kind.Registers[0]);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void ADestroyedRegisterLeavesTheManagerAndForgetsItsKeys(PoolSide side)
    {
        // Key 9 belongs to the second register and shows that only the destroyed register's keys
        // are forgotten.
        using var pool = new PoolScene(side,
            new[] { Entry(side, quantity: 2, expand: true) },
            new[] { Entry(side, quantity: 1, expand: false, key: 9) });

        Node.Destroy(pool.Registers[0].Node);
        pool.Step();

        Assert.Equal(1, pool.Kind.RegisterCount);
        Assert.Same(pool.Registers[1], Assert.Single(pool.Kind.Registers));
        Assert.False(pool.Kind.HasKey(Key));
        // No remaining register has an entry for Key, so nothing can make a copy either.
        Assert.Null(pool.Kind.Get(Key, false));
        Assert.Single(pool.Kind.Idle(9)!);
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void RegisteringTwiceListsARegisterOnceAndRemovingCountsDown(PoolSide side)
    {
        // Building the scene has already registered it, so the Register call below is the repeat.
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 0, expand: true) });
        var register = pool.Registers[0];

        pool.Kind.Register(register);
        Assert.Equal(1, pool.Kind.RegisterCount);

        pool.Kind.Unregister(register);
        // Removing a register that is no longer listed changes nothing: the count goes 1, 0, 0 and
        // not below.
        pool.Kind.Unregister(register);
        Assert.Equal(0, pool.Kind.RegisterCount);
        Assert.Empty(pool.Kind.Registers);
        // The register still lives and its entry could expand, but the manager no longer asks it.
        Assert.Null(pool.Kind.Get(Key, false));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void ADestroyedIdleObjectIsNeverHandedOut(PoolSide side)
    {
        using var pool = new PoolScene(side, new[] { Entry(side, quantity: 2, expand: false) });
        // Both are looked up before the destroy, while the child indexes still match the order
        // made.
        var first = pool.Copy(0);
        var second = pool.Copy(1);

        Node.Destroy(first);
        pool.Step();

        // The destroyed copy was the oldest idle one, so Get has to pass over it. Expand is off,
        // so the call after that finds nothing.
        Assert.Same(second, pool.Kind.Get(Key, false));
        Assert.Null(pool.Kind.Get(Key, false));
    }

    [Theory]
    [InlineData(PoolSide.Fx)]
    [InlineData(PoolSide.Global)]
    public void WithoutAManagerTakingFailsAndEverythingElseIsIgnored(PoolSide side)
    {
        using var scene = new FoundationScene();
        var kind = PoolKind.For(side);
        var loose = new Node("Loose");

        // Set normally switches an object off, so loose staying active below shows that the call
        // did nothing.
        kind.Set(Key, loose);
        kind.RemoveKey(Key, true);
        scene.Step();

        Assert.True(loose.ActiveSelf);   // nobody took it in
        Assert.True(loose.IsAlive);
        Assert.Null(kind.Idle(Key));
        // Null already means a pool with nothing to give, so a missing manager shows as an
        // exception instead.
        Assert.Throws<InvalidOperationException>(() => kind.Get(Key, false));
    }
}
