/*
 * Checks the WAV encoder byte by byte and the export of the whole library to disk. The first test
 * reads each header field at its fixed offset and then decodes the samples, and the second writes
 * to a temporary folder that it removes afterwards.
 */
using System.Buffers.Binary;
using System.Text;
using NightSeal.Content.Audio;
using NightSeal.Engine.Audio;
using NightSeal.Game;

namespace NightSeal.Content.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void The_header_describes_mono_16_bit_pcm_and_the_samples_follow_it()
    {
        // The last sample, 2, is beyond full scale on purpose, to show that it is clamped instead
        // of wrapping round.
        var clip = new AudioClip("Test", 22050, [0f, 0.5f, -0.5f, 1f, -1f, 2f]);

        var bytes = WavFile.Encode(clip).AsSpan();

        Assert.Equal(44 + 12, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes[..4]));
        // The RIFF size leaves out its own 8-byte prefix, so 56 bytes in total give 48.
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(bytes[8..16]));
        Assert.Equal(16, BinaryPrimitives.ReadInt32LittleEndian(bytes[16..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[20..]));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes[22..]));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(bytes[24..]));
        // Bytes per second: 22050 samples of 2 bytes each.
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(bytes[28..]));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(bytes[32..]));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes[34..]));
        Assert.Equal("data", Encoding.ASCII.GetString(bytes[36..40]));
        Assert.Equal(12, BinaryPrimitives.ReadInt32LittleEndian(bytes[40..]));

        var samples = new short[6];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(44 + (2 * i))..]);
        }

        // Samples are scaled by 32767 and rounded, so 0.5 gives 16383.5 and then 16384. That makes
        // -1 come out as -32767, not -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767 }, samples);
    }

    [Fact]
    public void Exporting_writes_every_sound_by_name_into_a_new_folder()
    {
        // Neither the unique folder nor "nested" exists yet, so the export has to create both
        // levels.
        var folder = Path.Combine(Path.GetTempPath(), "nightseal-sounds-" + Guid.NewGuid().ToString("N"), "nested");
        try
        {
            var written = SoundExport.WriteAll(folder, SoundLibrary.Shared);

            Assert.Equal(SoundNames.All.Select(n => Path.Combine(folder, n + ".wav")), written);
            var music = new FileInfo(Path.Combine(folder, "IdleMusic.wav"));
            Assert.Equal(44 + (SoundLibrary.Shared["IdleMusic"].SampleCount * 2), music.Length);
        }
        finally
        {
            // Deleting the parent removes the unique folder together with "nested" and its files,
            // even when an assertion failed.
            Directory.Delete(Path.GetDirectoryName(folder)!, recursive: true);
        }
    }
}
