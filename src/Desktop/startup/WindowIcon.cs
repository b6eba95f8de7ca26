using System.Runtime.InteropServices;
using MergeLegion.Desktop.Input;
using MergeLegion.Engine.IO;
using MergeLegion.Engine.Rendering;
using StbImageSharp;

namespace MergeLegion.Desktop.Startup;

/// <summary>
/// Gives the window the game's own icon, the holy-water flask from the UI atlas, instead of the
/// framework's logo. Cut from the shipped art at start-up, so it always matches it. A component,
/// because the real window only exists once the game initialises (the framework replaces its
/// first, hidden window and sets its own logo on the new one). The atlas is read from the
/// window's own decode of it when that is still running, so it is not decoded a second time.
/// </summary>
public sealed unsafe class WindowIcon(Microsoft.Xna.Framework.Game game, IAssets assets, ILog log,
    Func<IReadOnlyDictionary<string, Task<Rendering.DecodedImage>>>? sharedDecodes = null) : Microsoft.Xna.Framework.GameComponent(game)
{
    public const string Atlas = "ui", SpriteName = "holywater";
    private const uint PixelFormatAbgr8888 = 0x16762004;   // bytes R, G, B, A in memory

    private Task<(byte[] Pixels, int Side)?>? _cutting;

    public override void Initialize()
    {
        // Decoding the whole UI atlas takes about half a second: done on a worker thread, so the
        // first frame does not wait for it; the icon is set on this thread once it is cut.
        // The running decodes are looked up here, on the game's thread, before the renderer takes them.
        var shared = sharedDecodes?.Invoke();
        _cutting = Task.Run(() => FindSprite(assets, log) is { } sprite
            ? CutIcon(assets, log, sprite, shared != null && shared.TryGetValue(sprite.Texture, out var decode) ? decode : null)
            : null);
        base.Initialize();
    }

    public override void Update(Microsoft.Xna.Framework.GameTime gameTime)
    {
        if (_cutting is { IsCompleted: true } done)
        {
            _cutting = null;
            Enabled = false;
            if (done.Result is { } icon) TrySet(Game.Window.Handle, icon.Pixels, icon.Side, log);
        }
        base.Update(gameTime);
    }

    /// <summary>Sets the icon of the SDL window; a missing sprite or SDL only costs a log line.</summary>
    public static void TrySet(nint sdlWindow, IAssets assets, ILog log)
    {
        if (FindSprite(assets, log) is { } sprite && CutIcon(assets, log, sprite, null) is { } icon) TrySet(sdlWindow, icon.Pixels, icon.Side, log);
    }

    private static Sprite? FindSprite(IAssets assets, ILog log)
    {
        try
        {
            var sprite = new SpriteLibrary(assets, log).Get(Atlas, SpriteName);
            if (sprite == null) log.Warn("no window icon: the art is missing");
            return sprite;
        }
        catch (Exception e)
        {
            log.Warn($"no window icon: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// The icon's square RGBA pixels, cut from the window's decode of the atlas when there is
    /// one (its alpha premultiplied, so taken back out) or else from the file; null (logged)
    /// when the art is missing.
    /// </summary>
    private static (byte[] Pixels, int Side)? CutIcon(IAssets assets, ILog log, Sprite sprite, Task<Rendering.DecodedImage>? shared)
    {
        try
        {
            if (shared?.GetAwaiter().GetResult() is { Pixels: { } premultiplied } decoded)
            {
                var view = new ImageResult { Width = decoded.Width, Height = decoded.Height, Comp = ColorComponents.RedGreenBlueAlpha, Data = premultiplied };
                var cut = Cut(view, sprite.X, sprite.Y, sprite.Width, sprite.Height, out var cutSide);
                Unpremultiply(cut);
                return (cut, cutSide);
            }
            var bytes = assets.ReadBytes("sprites/" + sprite.Texture);
            if (bytes == null) { log.Warn("no window icon: the art is missing"); return null; }
            var image = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            return (Cut(image, sprite.X, sprite.Y, sprite.Width, sprite.Height, out var side), side);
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

    /// <summary>Straight colours from premultiplied ones (the icon is small: a few thousand pixels).</summary>
    private static void Unpremultiply(byte[] rgba)
    {
        for (var i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a is 0 or 255) continue;
            rgba[i] = (byte)Math.Min(255, rgba[i] * 255 / a);
            rgba[i + 1] = (byte)Math.Min(255, rgba[i + 1] * 255 / a);
            rgba[i + 2] = (byte)Math.Min(255, rgba[i + 2] * 255 / a);
        }
    }

    /// <summary>The sprite's pixels centred on a transparent square (window icons are square).</summary>
    public static byte[] Cut(ImageResult image, int x, int y, int width, int height, out int side)
    {
        side = Math.Max(width, height);
        var square = new byte[side * side * 4];
        int offsetX = (side - width) / 2, offsetY = (side - height) / 2;
        for (var row = 0; row < height; row++)
        {
            var sourceY = y + row;
            if (sourceY < 0 || sourceY >= image.Height) continue;
            for (var column = 0; column < width; column++)
            {
                var sourceX = x + column;
                if (sourceX < 0 || sourceX >= image.Width) continue;
                Buffer.BlockCopy(image.Data, (sourceY * image.Width + sourceX) * 4, square, ((offsetY + row) * side + offsetX + column) * 4, 4);
            }
        }
        return square;
    }
}
