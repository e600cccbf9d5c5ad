/*
 * Encodes a tiny image as PNG and takes the bytes apart again without the encoder's help. Chunks
 * checks the signature and splits the rest into type, data and checksum; Inflate unpacks the pixel
 * data with the platform's zlib reader. The checksum function has its own test against known
 * values, since the chunk test relies on it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using NightSeal.Content.Imaging;

namespace NightSeal.Content.Tests.Imaging;

public class PngFileTests
{
    [Theory]
    [InlineData("", 0x00000000u)]
    [InlineData("123456789", 0xCBF43926u)]
    [InlineData("IEND", 0xAE426082u)]
    public void The_checksum_is_the_crc_32_of_zlib_and_png(string text, uint crc) =>
        Assert.Equal(crc, Crc32.Compute(Encoding.ASCII.GetBytes(text)));

    [Fact]
    public void An_image_is_written_as_its_header_its_rows_and_the_end_each_chunk_checked()
    {
        var image = new RgbImage(3, 2, new Rgb(10, 20, 30));
        // Recolours the last pixel of the second row, so swapped rows or columns would show in the
        // bytes below.
        image.FillRectangle(2, 1, 1, 1, new Rgb(200, 100, 50));

        var chunks = Chunks(PngFile.Encode(image));

        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        // A chunk's checksum covers its type and data but not its length.
        Assert.All(chunks, c => Assert.Equal(Crc32.Compute([.. Encoding.ASCII.GetBytes(c.Type), .. c.Data]), c.Crc));
        // Width 3, height 2, 8 bits a channel, RGB, deflate, no filtering method beyond the standard one, not interlaced.
        Assert.Equal([0, 0, 0, 3, 0, 0, 0, 2, 8, 2, 0, 0, 0], chunks[0].Data);
        // Each row is a filter byte of 0 and three pixels of three bytes: 10 bytes a row, 20 in
        // all.
        Assert.Equal([0, 10, 20, 30, 10, 20, 30, 10, 20, 30, 0, 10, 20, 30, 10, 20, 30, 200, 100, 50], Inflate(chunks[1].Data));
        Assert.Empty(chunks[2].Data);
    }

    private static List<(string Type, byte[] Data, uint Crc)> Chunks(byte[] png)
    {
        Assert.Equal(PngFile.Signature.ToArray(), png[..8]);
        var chunks = new List<(string, byte[], uint)>();
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var data = png[(at + 8)..(at + 8 + length)];
            chunks.Add((type, data, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at + 8 + length))));
            // The 12 are four bytes each for length, type and checksum. The header's 13 bytes of
            // data move the position from 8 to 33.
            at += 12 + length;
        }

        return chunks;
    }

    private static byte[] Inflate(byte[] zlib)
    {
        using var inflated = new MemoryStream();
        using (var stream = new ZLibStream(new MemoryStream(zlib), CompressionMode.Decompress))
        {
            stream.CopyTo(inflated);
        }

        return inflated.ToArray();
    }
}
