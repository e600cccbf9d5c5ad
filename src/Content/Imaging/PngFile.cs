/*
 * Encodes a picture in memory as the PNG signature followed by three chunks, and can save the
 * result to disk. The header, the compressed rows and the empty end marker must follow in that
 * order, and each goes through the same chunk framing.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace NightSeal.Content.Imaging;

/// <summary>Writes an <see cref="RgbImage"/> as a PNG: 8-bit RGB, not interlaced, every row unfiltered.</summary>
public static class PngFile
{
    public static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    private const byte ColorTypeRgb = 2;
    private const byte NoFilter = 0;

    public static void Write(string path, RgbImage image) => File.WriteAllBytes(path, Encode(image));

    public static byte[] Encode(RgbImage image)
    {
        using var png = new MemoryStream();
        png.Write(Signature);
        WriteChunk(png, "IHDR", Header(image));
        WriteChunk(png, "IDAT", CompressedRows(image));
        WriteChunk(png, "IEND", []);
        return png.ToArray();
    }

    /// <summary>Width, height, bit depth 8, colour type RGB, then deflate, adaptive filtering and no interlace.</summary>
    private static byte[] Header(RgbImage image)
    {
        // Bytes 10 to 12 keep the zero they are allocated with, the codes for the last three
        // settings.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), image.Height);
        header[8] = 8;
        header[9] = ColorTypeRgb;
        return header;
    }

    private static byte[] CompressedRows(RgbImage image)
    {
        using var compressed = new MemoryStream();
        // Disposing the compressor writes its final block and checksum, so this scope must close
        // before the bytes are copied out.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            for (var y = 0; y < image.Height; y++)
            {
                // Each row needs its own filter byte in front, making 1 + 3 × width bytes: 13 for
                // a width of 4.
                zlib.WriteByte(NoFilter);
                zlib.Write(image.Row(y));
            }
        }

        return compressed.ToArray();
    }

    /// <summary>Length, type, data, and the CRC of type and data.</summary>
    private static void WriteChunk(Stream png, string type, byte[] data)
    {
        var typeAndData = new byte[4 + data.Length];
        Encoding.ASCII.GetBytes(type, typeAndData);
        data.CopyTo(typeAndData, 4);
        Span<byte> number = stackalloc byte[4];
        // The length counts the data alone: 13 for IHDR, though its CRC covers 17 bytes, and 0 for
        // IEND.
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        png.Write(number);
        png.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc32.Compute(typeAndData));
        png.Write(number);
    }
}
