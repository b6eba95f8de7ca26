using Microsoft.Xna.Framework.Graphics;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// A texture's alpha read back by OpenGL itself, one byte a texel, straight into the caller's
/// array. MonoGame's own read-back of a whole atlas takes a full-size copy for itself and another
/// for the caller, tens of megabytes at once for a 2048×2048 sheet, only to keep one byte of four.
/// </summary>
public sealed unsafe class GlAlphaRead
{
    private const int Texture2DTarget = 0x0DE1;
    private const int TextureBinding2D = 0x8069;
    private const int PackAlignment = 0x0D05;
    private const int Alpha = 0x1906;
    private const int UnsignedByte = 0x1401;

    private readonly GlTextureCopy _names;
    private readonly delegate* unmanaged<int, int, int, int, void*, void> _getTexImage;
    private readonly delegate* unmanaged<int, int, void> _pixelStorei;
    private readonly delegate* unmanaged<int, int*, void> _getIntegerv;
    private readonly delegate* unmanaged<int, int, void> _bindTexture;
    private readonly delegate* unmanaged<int> _getError;

    private GlAlphaRead(GlTextureCopy names, nint getTexImage, nint pixelStorei, nint getIntegerv, nint bind, nint getError)
    {
        _names = names;
        _getTexImage = (delegate* unmanaged<int, int, int, int, void*, void>)getTexImage;
        _pixelStorei = (delegate* unmanaged<int, int, void>)pixelStorei;
        _getIntegerv = (delegate* unmanaged<int, int*, void>)getIntegerv;
        _bindTexture = (delegate* unmanaged<int, int, void>)bind;
        _getError = (delegate* unmanaged<int>)getError;
    }

    /// <summary>The read for the current OpenGL context, its functions found as <paramref name="names"/> finds its own; null when the driver lacks one.</summary>
    public static GlAlphaRead? TryLoad(GlTextureCopy names)
    {
        nint get = names.Function("glGetTexImage"), store = names.Function("glPixelStorei"), integer = names.Function("glGetIntegerv"),
            bind = names.Function("glBindTexture"), error = names.Function("glGetError");
        return get == 0 || store == 0 || integer == 0 || bind == 0 || error == 0 ? null : new GlAlphaRead(names, get, store, integer, bind, error);
    }

    /// <summary>Fills <paramref name="alpha"/> (width × height bytes, rows from the top) with the texture's alpha; false when OpenGL refused.</summary>
    public bool Read(Texture2D texture, byte[] alpha)
    {
        if (alpha.Length != texture.Width * texture.Height) throw new ArgumentException("one byte a texel", nameof(alpha));
        int bound, packing;
        _getIntegerv(TextureBinding2D, &bound);
        _getIntegerv(PackAlignment, &packing);
        while (_getError() != 0) { /* errors of others, not ours */ }
        _bindTexture(Texture2DTarget, _names.NameOf(texture));
        _pixelStorei(PackAlignment, 1);
        fixed (byte* p = alpha) _getTexImage(Texture2DTarget, 0, Alpha, UnsignedByte, p);
        var ok = _getError() == 0;
        // Put back what MonoGame believes is set.
        _pixelStorei(PackAlignment, packing);
        _bindTexture(Texture2DTarget, bound);
        return ok;
    }
}
