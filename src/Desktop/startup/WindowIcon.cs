using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;
using MergeLegion.Engine.IO;
using StbImageSharp;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Gives the window the game's own icon instead of the framework's logo: the same picture the
/// desktop entry and the packages carry (made by the art tool). A component, because the real
/// window only exists once the game initialises (the framework replaces its first, hidden window
/// and sets its own logo on the new one). The small file is decoded on a worker thread.
/// </summary>
public sealed unsafe class WindowIcon(Microsoft.Xna.Framework.Game game, IAssets assets, ILog log) : Microsoft.Xna.Framework.GameComponent(game)
{
    public const string IconPath = "icon/icon-128.png";
    private const uint PixelFormatAbgr8888 = 0x16762004;   // bytes R, G, B, A in memory

    private Task<(byte[] Pixels, int Side)?>? _loading;

    public override void Initialize()
    {
        _loading = Task.Run(() => Load(assets, log));
        base.Initialize();
    }

    public override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (_loading is { IsCompleted: true } done)
        {
            _loading = null;
            Enabled = false;
            if (done.Result is { } icon) TrySet(Game.Window.Handle, icon.Pixels, icon.Side, log);
        }
        base.Update(gameTime);
    }

    /// <summary>The icon's square RGBA pixels; null (logged) when the file is missing, broken or not square.</summary>
    public static (byte[] Pixels, int Side)? Load(IAssets assets, ILog log)
    {
        try
        {
            var bytes = assets.ReadBytes(IconPath);
            if (bytes == null) { log.Warn($"no window icon: {IconPath} is missing"); return null; }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            if (image.Width != image.Height) { log.Warn($"no window icon: {IconPath} is not square"); return null; }
            return (image.Data, image.Width);
        }
        catch (Exception e)
        {
            log.Warn($"no window icon: {e.Message}");
            return null;
        }
    }

    private static void TrySet(nint sdlWindow, byte[] pixels, int side, ILog log)
    {
        try
        {
            var sdlPath = SdlMouseButtonWatch.LoadedSdlPath();
            if (sdlPath == null || sdlWindow == 0) { log.Warn("no window icon: SDL is missing"); return; }
            var sdl = NativeLibrary.Load(sdlPath);
            var create = (delegate* unmanaged[Cdecl]<void*, int, int, int, int, uint, nint>)NativeLibrary.GetExport(sdl, "SDL_CreateRGBSurfaceWithFormatFrom");
            var setIcon = (delegate* unmanaged[Cdecl]<nint, nint, void>)NativeLibrary.GetExport(sdl, "SDL_SetWindowIcon");
            var free = (delegate* unmanaged[Cdecl]<nint, void>)NativeLibrary.GetExport(sdl, "SDL_FreeSurface");
            fixed (byte* p = pixels)
            {
                var surface = create(p, side, side, 32, side * 4, PixelFormatAbgr8888);
                if (surface == 0) { log.Warn("no window icon: SDL could not make the picture"); return; }
                // SDL copies the picture into the window's icon, so the surface can go at once.
                setIcon(sdlWindow, surface);
                free(surface);
            }
        }
        catch (Exception e)
        {
            log.Warn($"no window icon: {e.Message}");
        }
    }
}
