using System.Reflection;
using System.Runtime.CompilerServices;
using MergeLegion.Game.Foundation;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>Every class of the game that keeps changeable class-wide state registers its reset.</summary>
[Collection("GameStatics")]
public sealed class StaticResetCoverageTests
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>
    /// Readonly fields whose object grows or shrinks during a run (a list, a dictionary, a set).
    /// Readonly arrays are the game's constant tables and are not counted.
    /// </summary>
    private static bool IsMutableContainer(Type type) =>
        (type.IsGenericType && type.GetInterfaces().Any(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(ICollection<>))
                         && !type.Name.StartsWith("IReadOnly", StringComparison.Ordinal) && !type.Name.StartsWith("ReadOnly", StringComparison.Ordinal));

    /// <summary>Static fields that change during a run: not const, and not readonly unless they hold a changeable container.</summary>
    internal static IEnumerable<FieldInfo> MutableStaticFields(Type type) => type.GetFields(Statics)
        .Where(f => !f.IsLiteral && !f.IsDefined(typeof(CompilerGeneratedAttribute)) || f.Name.EndsWith("k__BackingField", StringComparison.Ordinal))
        .Where(f => !f.IsLiteral && (!f.IsInitOnly || IsMutableContainer(f.FieldType)));

    /// <summary>The types to check: plain types as they are; a generic class through each of its uses in the assembly.</summary>
    private static IEnumerable<Type> StatefulTypes()
    {
        var assembly = typeof(GameApp).Assembly;
        var types = assembly.GetTypes().Where(t => !t.IsDefined(typeof(CompilerGeneratedAttribute)) && !t.Name.Contains('<')).ToList();
        foreach (var type in types)
        {
            if (type == typeof(StaticResets)) continue;   // the registry itself
            if (!MutableStaticFields(type).Any()) continue;
            if (!type.IsGenericTypeDefinition) { yield return type; continue; }
            foreach (var use in types.SelectMany(BaseChain).Where(b => b.IsGenericType && !b.ContainsGenericParameters && b.GetGenericTypeDefinition() == type).Distinct())
                yield return use;
        }
    }

    private static IEnumerable<Type> BaseChain(Type type)
    {
        for (var t = type.BaseType; t != null; t = t.BaseType) yield return t;
    }

    [Fact]
    public void Every_class_with_changeable_static_state_registers_its_reset()
    {
        var missing = new List<string>();
        foreach (var type in StatefulTypes())
        {
            // Registration happens in the static constructor, which runs at the first touch.
            RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            if (!StaticResets.IsRegistered(type))
                missing.Add($"{type}: {string.Join(", ", MutableStaticFields(type.IsGenericType ? type.GetGenericTypeDefinition() : type).Select(f => f.Name))}");
        }
        Assert.True(missing.Count == 0, "not reset when a run starts:\n" + string.Join("\n", missing));
    }
}
