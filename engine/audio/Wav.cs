/*
 * Converts between 16-bit mono samples and a RIFF stream. Write emits a fixed header and then the
 * samples, while Read walks the chunks, skips unknown ones and returns at the first data chunk.
 * Failed checks in Read go through Require and end in InvalidDataException. Reading needs a stream
 * that knows its length and position.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Veltrane.Engine.Audio;

/// <summary>Reads and writes WAV files of one channel of 16-bit samples.</summary>
public static class Wav
{
    private const short Uncompressed = 1;
    private const short Channels = 1;
    private const short Bits = 16;
    private const int FormatSize = 16;
    /// <summary>
    /// Bytes after the size field, samples aside: 4 for "WAVE", 8 + 16 for the format chunk, 8 for
    /// the data chunk's head.
    /// </summary>
    private const int HeaderRest = 36;

    public static void Write(Stream stream, ReadOnlySpan<short> samples, int sampleRate)
    {
        var data = MemoryMarshal.AsBytes(samples);
        using var file = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        file.Write("RIFF"u8);
        file.Write(HeaderRest + data.Length);
        file.Write("WAVEfmt "u8);
        file.Write(FormatSize);
        file.Write(Uncompressed);
        file.Write(Channels);
        file.Write(sampleRate);
        file.Write(sampleRate * sizeof(short));
        file.Write((short)sizeof(short));
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(data.Length);
        file.Write(data);
    }

    /// <exception cref="InvalidDataException">The file is damaged, or holds another kind of samples.</exception>
    public static (short[] Samples, int SampleRate) Read(Stream stream)
    {
        using var file = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        var header = file.ReadBytes(12).AsSpan();
        Require(header.StartsWith("RIFF"u8) && header.EndsWith("WAVE"u8));
        var sampleRate = 0;
        while (true)
        {
            // Also ends the loop when the chunks run out before any data chunk.
            Require(stream.Length - stream.Position >= 8);
            var (name, size) = (file.ReadBytes(4), file.ReadInt32());
            Require(size >= 0 && size <= stream.Length - stream.Position);
            // Chunks are padded to even length: a size of 5 reads 6 bytes and keeps 5.
            var chunk = file.ReadBytes(size + size % 2).AsSpan(0, size);
            var words = MemoryMarshal.Cast<byte, short>(chunk);
            if (name.SequenceEqual("fmt "u8))
            {
                // Words 2 and 3 hold the sample rate, hence byte 4 below; extra trailing words are
                // accepted.
                Require(words is [Uncompressed, Channels, _, _, _, _, _, Bits, ..]);
                sampleRate = BitConverter.ToInt32(chunk[4..]);
            }
            else if (name.SequenceEqual("data"u8))
            {
                // Still 0 if no format chunk came first.
                Require(sampleRate > 0);
                return (words.ToArray(), sampleRate);
            }
        }
    }

    private static void Require(bool condition)
    {
        if (!condition)
            throw new InvalidDataException("This is not a WAV file with one channel of 16-bit samples.");
    }
}
