using System.Buffers.Binary;
using System.IO.Compression;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace MergeLegion.Desktop.Rendering;

/// <summary>
/// Decodes the PNGs the art tools write (8-bit RGBA or RGB, not interlaced) with the runtime's
/// native zlib, about three times faster than the managed decoder, which is what the first frame
/// waits for. Anything else (palette, grey, 16-bit, interlaced) is left to the general decoder.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };

    /// <summary>RGBA bytes, or false when the file is of a kind this decoder leaves to others.</summary>
    /// <exception cref="InvalidDataException">the file is a PNG of a handled kind but broken</exception>
    public static bool TryDecode(byte[] png, out int width, out int height, out byte[] rgba)
    {
        width = height = 0;
        rgba = Array.Empty<byte>();
        if (png.Length < 33 || !png.AsSpan(0, 8).SequenceEqual(Signature) || !png.AsSpan(12, 4).SequenceEqual("IHDR"u8)) return false;
        var header = png.AsSpan(16, 13);
        var w = BinaryPrimitives.ReadInt32BigEndian(header);
        var h = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        byte depth = header[8], colour = header[9], interlace = header[12];
        if (depth != 8 || colour is not (2 or 6) || interlace != 0 || w <= 0 || h <= 0 || (long)w * h > 1 << 26) return false;   // beyond 8192×8192 the general decoder decides
        var channels = colour == 6 ? 4 : 3;

        var compressed = new MemoryStream();
        var at = 8;
        while (at + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var kind = png.AsSpan(at + 4, 4);
            if (length < 0 || at + 12 + (long)length > png.Length) throw new InvalidDataException("PNG chunk runs past the end of the file");
            if (kind.SequenceEqual("IDAT"u8)) compressed.Write(png, at + 8, length);
            else if (kind.SequenceEqual("IEND"u8)) break;
            at += 12 + length;
        }
        compressed.Position = 0;

        var stride = w * channels;
        // Rows are inflated straight into the picture and their filter bytes aside, so an atlas
        // is never held twice (filtered and unfiltered) in memory.
        var pixels = new byte[(long)h * stride];
        var filters = new byte[h];
        using (var inflate = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            try
            {
                for (var y = 0; y < h; y++)
                {
                    inflate.ReadExactly(filters.AsSpan(y, 1));
                    inflate.ReadExactly(pixels.AsSpan(y * stride, stride));
                }
            }
            catch (EndOfStreamException)
            {
                throw new InvalidDataException("PNG image data is shorter than the image");
            }
        }

        Unfilter(pixels, filters, h, stride, channels);
        rgba = channels == 4 ? pixels : Expand(pixels, w, h);
        width = w;
        height = h;
        return true;
    }

    /// <summary>Undoes each row's filter in place.</summary>
    private static unsafe void Unfilter(byte[] pixels, byte[] filters, int height, int stride, int bpp)
    {
        var zero = new byte[stride];   // the row above the first
        fixed (byte* data = pixels, none = zero)
        {
            for (var y = 0; y < height; y++)
            {
                var filter = filters[y];
                var row = data + (long)y * stride;
                var up = y == 0 ? none : row - stride;
                switch (filter)
                {
                    case 0: break;
                    case 1:
                        for (var i = bpp; i < stride; i++) row[i] += row[i - bpp];
                        break;
                    case 2:
                        for (var i = 0; i < stride; i++) row[i] += up[i];
                        break;
                    case 3:
                        for (var i = 0; i < bpp; i++) row[i] += (byte)(up[i] >> 1);
                        for (var i = bpp; i < stride; i++) row[i] += (byte)((row[i - bpp] + up[i]) >> 1);
                        break;
                    case 4:
                        for (var i = 0; i < bpp; i++) row[i] += up[i];   // with no left neighbours Paeth picks the byte above
                        if (bpp == 4 && Sse41.IsSupported) PaethRgba(row, up, stride);
                        else for (var i = bpp; i < stride; i++) row[i] += Paeth(row[i - bpp], up[i], up[i - bpp]);
                        break;
                    default:
                        throw new InvalidDataException($"unknown PNG row filter {filter}");
                }
            }
        }
    }

    /// <summary>
    /// Paeth over RGBA rows a pixel at a time, the four channels side by side: each pixel waits
    /// for the one to its left, so doing its channels together is what shortens the chain.
    /// </summary>
    private static unsafe void PaethRgba(byte* row, byte* up, int stride)
    {
        var left = Sse41.ConvertToVector128Int32(row);
        for (var i = 4; i < stride; i += 4)
        {
            var above = Sse41.ConvertToVector128Int32(up + i);
            var corner = Sse41.ConvertToVector128Int32(up + i - 4);
            var pa = Sse2.Subtract(above, corner);
            var pb = Sse2.Subtract(left, corner);
            var pc = Ssse3.Abs(Sse2.Add(pa, pb)).AsInt32();
            pa = Ssse3.Abs(pa).AsInt32();
            pb = Ssse3.Abs(pb).AsInt32();
            var takeA = Sse2.AndNot(Sse2.Or(Sse2.CompareGreaterThan(pa, pb), Sse2.CompareGreaterThan(pa, pc)), Vector128<int>.AllBitsSet);
            var takeB = Sse2.AndNot(Sse2.CompareGreaterThan(pb, pc), Vector128<int>.AllBitsSet);
            var predicted = Sse41.BlendVariable(Sse41.BlendVariable(corner, above, takeB), left, takeA);
            var filtered = Sse41.ConvertToVector128Int32(row + i);
            left = Sse2.And(Sse2.Add(filtered, predicted), Vector128.Create(0xFF));
            var bytes = Sse2.PackUnsignedSaturate(Sse2.PackSignedSaturate(left, left), Sse2.PackSignedSaturate(left, left));
            *(uint*)(row + i) = bytes.AsUInt32().ToScalar();
        }
    }

    /// <summary>The neighbour closest to left + above − upper-left; ties go left, then above.</summary>
    private static byte Paeth(int a, int b, int c)
    {
        // p − a = b − c, p − b = a − c, p − c = (a − c) + (b − c)
        var pa = b - c;
        var pb = a - c;
        var pc = Math.Abs(pa + pb);
        pa = Math.Abs(pa);
        pb = Math.Abs(pb);
        return (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
    }

    private static byte[] Expand(byte[] rgb, int width, int height)
    {
        var rgba = new byte[(long)width * height * 4];
        for (long i = 0, j = 0; i < rgb.Length; i += 3, j += 4)
        {
            rgba[j] = rgb[i];
            rgba[j + 1] = rgb[i + 1];
            rgba[j + 2] = rgb[i + 2];
            rgba[j + 3] = 255;
        }
        return rgba;
    }
}
