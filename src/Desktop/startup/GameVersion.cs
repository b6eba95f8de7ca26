using System.Reflection;

namespace MergeLegion.Desktop.Startup;

/// <summary>The game's version, as the build stamped it (Directory.Build.props sets it once).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString(3) ?? "unknown";
}
