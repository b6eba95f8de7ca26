using MergeLegion.Engine;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>One register entry, written without the manager's own key type.</summary>
internal readonly record struct PoolEntry(int Key, Prefab Template, int Quantity, bool Expand);
