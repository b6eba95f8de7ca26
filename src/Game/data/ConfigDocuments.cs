using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>Reads the balance documents; anything unusable becomes a <see cref="ConfigurationException"/>.</summary>
public static class ConfigDocuments
{
    /// <summary>A list document: a JSON array with one record per element, kept in document order.</summary>
    public static List<T> LoadList<T>(IAssets assets, string path) where T : class
    {
        var text = assets.ReadText(path) ?? throw new ConfigurationException(path, "file is missing or cannot be read");
        if (!Json.TryParseArray<T>(text, out var items, out var error)) throw new ConfigurationException(path, error);
        return items;
    }

    /// <summary>The one configuration document with a fallback: unreadable means the defaults, and a warning.</summary>
    public static GameConfig LoadGameConfig(IAssets assets, string path, ILog log)
    {
        var text = assets.ReadText(path);
        if (text == null)
        {
            log.Warn($"{path}: file is missing or cannot be read; using the default configuration");
            return new GameConfig();
        }
        if (Json.TryParse<GameConfig>(text, out var config, out var error)) return config;
        log.Warn($"{path}: {error}; using the default configuration");
        return new GameConfig();
    }

    /// <summary>Every level from 1 to <paramref name="maxLevel"/> must have a record: the board and barracks use them unchecked.</summary>
    public static void RequireLevels<T>(List<T> records, Func<T, int> levelOf, int maxLevel, string path)
    {
        var present = new HashSet<int>();
        foreach (var record in records) present.Add(levelOf(record));
        for (var level = 1; level <= maxLevel; level++)
            if (!present.Contains(level)) throw new ConfigurationException(path, $"no record for level {level} (the configured maximum is {maxLevel})");
    }

    /// <summary>Every ability id must have a skill with at least one grade: the dialogs and the hero use them unchecked.</summary>
    public static void RequireSkills(List<Skill> skills, string path)
    {
        for (var id = 1; id <= 10; id++)
        {
            var skill = skills.Find(s => s.ability_id == id);
            if (skill == null) throw new ConfigurationException(path, $"no skill with ability_id {id}");
            if (skill.skill_detail == null || skill.skill_detail.Count == 0 || skill.skill_detail.Contains(null!))
                throw new ConfigurationException(path, $"skill {id} has no usable skill_detail rows");
        }
    }

    /// <summary>Every barracks ladder must be a list of rows: the upgrade rules read them unchecked.</summary>
    public static void RequireLadders(List<BarracksLevelUp> ladders, string path)
    {
        for (var i = 0; i < ladders.Count; i++)
            if (ladders[i].barracks_detail == null || ladders[i].barracks_detail.Contains(null!))
                throw new ConfigurationException(path, $"element {i} (barracks_id {ladders[i].barracks_id}) has no usable barracks_detail rows");
    }

    public static void RequireAny<T>(List<T> records, string path)
    {
        if (records.Count == 0) throw new ConfigurationException(path, "holds no records");
    }
}
