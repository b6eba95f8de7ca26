using MergeLegion.Engine.IO;

namespace MergeLegion.Game.Data;

/// <summary>
/// Every balance document, read and checked once for a run and then shared by reference (the
/// skills' unlock flags are written into the loaded records). A document that cannot be used
/// throws a <see cref="ConfigurationException"/> naming it; the global limits fall back to
/// their defaults instead.
/// </summary>
public sealed class BalanceTables
{
    public const string HeroesPath = "config/heroes.json";
    public const string EnemiesPath = "config/enemies.json";
    public const string MagePath = "config/mage_army.json";
    public const string HunterPath = "config/hunter_army.json";
    public const string PaladinPath = "config/paladin_army.json";
    public const string PriestPath = "config/priest_army.json";
    public const string BarracksPath = "config/barracks.json";
    public const string GameConfigPath = "config/game_config.json";
    public const string SkillsPath = "config/skills.json";
    public const string HolysPath = "config/holys.json";

    public GameConfig Config = new();
    public List<HeroStats> Heroes = new();
    public List<EnemyData> Enemies = new();
    public List<MageArmy> Mages = new();
    public List<HunterArmy> Hunters = new();
    public List<PaladinArmy> Paladins = new();
    public List<PriestArmy> Priests = new();
    public List<BarracksLevelUp> Barracks = new();
    public List<Skill> Skills = new();
    public List<Holy> Holys = new();

    // A read begun on a worker while the window is made, for the next Load of the same assets.
    private static (IAssets Assets, Task<(BalanceTables? Tables, HeldLog Log)> Read)? _ahead;
    private static readonly object AheadLock = new();

    /// <summary>
    /// Starts reading the documents on a worker thread (while the window and its device are made);
    /// the next <see cref="Load"/> of the same assets takes that result and its log lines instead of
    /// reading again. A read that fails leaves the next Load to read and report it as ever.
    /// </summary>
    public static void ReadAhead(IAssets assets)
    {
        var read = Task.Run(() =>
        {
            var log = new HeldLog();
            try { return ((BalanceTables?)Read(assets, log), log); }
            catch (Exception) { return ((BalanceTables?)null, log); }
        });
        lock (AheadLock) _ahead = (assets, read);
    }

    /// <summary>Every balance document, read and checked (or the read begun ahead for these assets).</summary>
    public static BalanceTables Load(IAssets assets, ILog log)
    {
        Task<(BalanceTables? Tables, HeldLog Log)>? ahead = null;
        lock (AheadLock)
            if (_ahead is { } pending && ReferenceEquals(pending.Assets, assets))
            {
                ahead = pending.Read;
                _ahead = null;
            }
        if (ahead?.Result is ({ } tables, var lines))
        {
            lines.PassOn(log);
            return tables;
        }
        return Read(assets, log);
    }

    /// <summary>The lines a read ahead wrote, held for the log of the game that takes its result.</summary>
    private sealed class HeldLog : ILog
    {
        private readonly List<Action<ILog>> _lines = new();
        public void Info(string message) => _lines.Add(l => l.Info(message));
        public void Warn(string message) => _lines.Add(l => l.Warn(message));
        public void Error(string message) => _lines.Add(l => l.Error(message));
        public void PassOn(ILog log) { foreach (var line in _lines) line(log); }
    }

    private static BalanceTables Read(IAssets assets, ILog log)
    {
        var t = new BalanceTables { Config = ConfigDocuments.LoadGameConfig(assets, GameConfigPath, log) };
        t.Heroes = ConfigDocuments.LoadList<HeroStats>(assets, HeroesPath);
        ConfigDocuments.RequireAny(t.Heroes, HeroesPath);
        t.Enemies = ConfigDocuments.LoadList<EnemyData>(assets, EnemiesPath);
        ConfigDocuments.RequireAny(t.Enemies, EnemiesPath);
        t.Mages = Levels<MageArmy>(assets, MagePath, t.Config.max_mageArmy_level);
        t.Hunters = Levels<HunterArmy>(assets, HunterPath, t.Config.max_hunterArmy_level);
        t.Paladins = Levels<PaladinArmy>(assets, PaladinPath, t.Config.max_paladinArmy_level);
        t.Priests = Levels<PriestArmy>(assets, PriestPath, t.Config.max_priestArmy_level);
        t.Skills = ConfigDocuments.LoadList<Skill>(assets, SkillsPath);
        ConfigDocuments.RequireSkills(t.Skills, SkillsPath);
        t.Barracks = ConfigDocuments.LoadList<BarracksLevelUp>(assets, BarracksPath);
        ConfigDocuments.RequireLadders(t.Barracks, BarracksPath);
        t.Holys = ConfigDocuments.LoadList<Holy>(assets, HolysPath);
        return t;
    }

    /// <summary>
    /// Only gaps are refused: with a maximum of 3, levels 1, 2, 3, 5 pass, while 1, 3 throws for
    /// level 2.
    /// </summary>
    private static List<T> Levels<T>(IAssets assets, string path, int maxLevel) where T : CorpsLevelRecord
    {
        var records = ConfigDocuments.LoadList<T>(assets, path);
        ConfigDocuments.RequireLevels(records, r => r.lvl, maxLevel, path);
        return records;
    }
}
