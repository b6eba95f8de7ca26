using System.Text.Json.Serialization;
using MergeLegion.Engine.Rendering;

namespace MergeLegion.Engine.IO;

/// <summary>The engine's own documents: the preferences and the atlases' sprite lists.</summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(Prefs.PrefsFile))]
[JsonSerializable(typeof(SpriteLibrary.AtlasFile))]
internal sealed partial class EngineJsonContext : JsonSerializerContext;
