using MergeLegion.Engine;

namespace MergeLegion.Game.Tests.Foundation;

/// <summary>An empty component, to see what happens to a node's other components.</summary>
internal sealed class MarkerComponent : Component { }
