using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using MergeLegion.Engine.IO;
using MergeLegion.Game.Data;
using MergeLegion.Game.Platform;

namespace MergeLegion.Game;

/// <summary>
/// The readers and writers of the game's documents, generated at build time so that a trimmed
/// build needs no reflection: the save and the codes, the balance tables, the platform settings,
/// the state dump, the statistics and the save text's body. A new document type goes in this list.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(UserData))]
[JsonSerializable(typeof(CDKeyData))]
[JsonSerializable(typeof(CDKeyCatalog))]
[JsonSerializable(typeof(GameConfig))]
[JsonSerializable(typeof(HeroStats))]
[JsonSerializable(typeof(EnemyData))]
[JsonSerializable(typeof(MageArmy))]
[JsonSerializable(typeof(HunterArmy))]
[JsonSerializable(typeof(PaladinArmy))]
[JsonSerializable(typeof(PriestArmy))]
[JsonSerializable(typeof(Skill))]
[JsonSerializable(typeof(BarracksLevelUp))]
// Both tables nest a type named "detail": each gets a name of its own here.
[JsonSerializable(typeof(Skill.detail), TypeInfoPropertyName = "SkillDetail")]
[JsonSerializable(typeof(List<Skill.detail>), TypeInfoPropertyName = "SkillDetailList")]
[JsonSerializable(typeof(BarracksLevelUp.detail), TypeInfoPropertyName = "BarracksDetail")]
[JsonSerializable(typeof(List<BarracksLevelUp.detail>), TypeInfoPropertyName = "BarracksDetailList")]
[JsonSerializable(typeof(Holy))]
[JsonSerializable(typeof(PlatformConfig))]
[JsonSerializable(typeof(StateDump))]
[JsonSerializable(typeof(PlayStats))]
[JsonSerializable(typeof(SaveArchive.Body), TypeInfoPropertyName = "SaveArchiveBody")]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
    // Runs before any of the game's types is used, so whoever reads a document first (the
    // game, a tool, a test) finds its contract already known.
#pragma warning disable CA2255
    [ModuleInitializer]
    internal static void Register() => Json.Use(Default);
#pragma warning restore CA2255
}
