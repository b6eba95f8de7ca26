using System.Runtime.InteropServices;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Names the window's class "MergeLegion" however the game was started, so a desktop matches it
/// to its menu entry and icon (SDL would otherwise take the program's name: "dotnet" when run
/// as "dotnet MergeLegion.dll"). SDL reads the name from the environment when its video starts,
/// so this runs before the window is made. A name the player set already is kept.
/// </summary>
public static partial class WindowClass
{
    public const string Name = "MergeLegion";

    public static void Set()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        try
        {
            // The native environment, where SDL looks: .NET's own setter only changes its copy.
            SetEnv("SDL_VIDEO_X11_WMCLASS", Name, 0);
            SetEnv("SDL_VIDEO_WAYLAND_WMCLASS", Name, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // The class then stays the program's name: the game itself is unaffected.
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
