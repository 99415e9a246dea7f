/*
 * Walks the chunks of a WAV file in order: a format chunk must pass before the samples are read,
 * and the first data chunk ends the walk, with samples or an exception.
 */
using System.Runtime.InteropServices;

namespace Brenlo.Desktop;

/// <summary>Reads the samples of a WAV file: 16-bit mono PCM at the mixer's rate, as the game's clips are made.</summary>
internal static class PcmClip
{
    /// <exception cref="InvalidDataException">It is no such file.</exception>
    public static short[] Read(string file)
    {
        using var reader = new BinaryReader(File.OpenRead(file));
        var header = reader.ReadBytes(12).AsSpan();
        if (!header.StartsWith("RIFF"u8) || !header.EndsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file");

        var isPcm = false;
        while (reader.BaseStream.Position + 8 <= reader.BaseStream.Length)
        {
            var id = reader.ReadBytes(4);
            var length = reader.ReadUInt32();
            // Content of odd length has a padding byte that its length leaves out: after 5 bytes
            // the next chunk starts 6 on.
            var next = reader.BaseStream.Position + length + length % 2;
            if (id.AsSpan().SequenceEqual("fmt "u8))
            {
                var (format, channels, rate) = (reader.ReadUInt16(), reader.ReadUInt16(), reader.ReadInt32());
                // Skips the byte rate and block size, 4 + 2 bytes, to reach the bits per sample.
                reader.BaseStream.Position += 6;
                isPcm = format == 1 && channels == 1 && rate == SoundMixer.Rate && reader.ReadUInt16() == 16;
            }
            else if (id.AsSpan().SequenceEqual("data"u8))
            {
                if (!isPcm) break;
                // A length past the end of the file is cut to what is there, and an odd last byte
                // is dropped: 5 bytes give 2 samples.
                var bytes = reader.ReadBytes((int)Math.Min(length, reader.BaseStream.Length - reader.BaseStream.Position));
                return MemoryMarshal.Cast<byte, short>(bytes.AsSpan(0, bytes.Length & ~1)).ToArray();
            }
            reader.BaseStream.Position = next;
        }
        throw new InvalidDataException($"it is not 16-bit mono PCM at {SoundMixer.Rate} Hz");
    }
}
