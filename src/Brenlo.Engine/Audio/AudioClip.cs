/*
 * Finds a clip's length by walking the file's chunks without reading the sound data: its byte
 * count is divided by the bytes per second from the format chunk, so 88200 at 44100 gives 2
 * seconds.
 */
namespace Brenlo.Engine;

/// <summary>A WAV file of the resource store. The engine knows how long it plays; the platform decodes it.</summary>
public sealed record AudioClip(string Path, string File, float Seconds)
{
    internal static AudioClip Load(string path, string file)
    {
        using var reader = new BinaryReader(System.IO.File.OpenRead(file));
        var header = reader.ReadBytes(12).AsSpan();
        if (!header.StartsWith("RIFF"u8) || !header.EndsWith("WAVE"u8)) throw new FormatException("it is not a WAV file");

        var bytesPerSecond = 0;
        while (true)
        {
            var id = reader.ReadBytes(4).AsSpan();
            var length = reader.ReadUInt32();
            if (id.SequenceEqual("data"u8) && bytesPerSecond > 0)
                return new AudioClip(path, file, (float)length / bytesPerSecond);

            // Chunks are padded to an even length: one of 5 bytes puts the next 6 further on.
            var next = reader.BaseStream.Position + length + length % 2;
            if (id.SequenceEqual("fmt "u8)) bytesPerSecond = BitConverter.ToInt32(reader.ReadBytes(12), 8);
            reader.BaseStream.Position = next;
        }
    }
}
