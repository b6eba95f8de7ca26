using System.Text.Json.Serialization;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine;

/// <summary>The engine's own documents (the preferences, the atlases' sprite lists), gathered by the core since they belong to several services.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Prefs.PrefsFile))]
[JsonSerializable(typeof(GroupWrite.Journal))]
[JsonSerializable(typeof(SpriteLibrary.AtlasFile))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
