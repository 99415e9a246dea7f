/*
 * Builds a command whose action masters the effects, then the music, each group with its own
 * meter, ceiling and recovery. Every sound becomes one WAV file and one row of a printed table.
 */
using System.CommandLine;
using Brenlo.Desktop;

namespace Brenlo.Tools.Sounds;

/// <summary>The sounds verb: synthesises every effect and both music loops from their recipes.</summary>
internal static class SoundsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string?>("DIR")
        {
            Description = "Where the WAV files go (default: content/Audio)",
            Arity = ArgumentArity.ZeroOrOne,
        };
        var command = new Command("sounds", "Synthesises the sound effects and the music") { folder };
        command.SetAction(parsed =>
        {
            // The content folder is looked up only when DIR is left out. An existing directory is
            // kept, and files of the same name in it are overwritten.
            var target = Directory.CreateDirectory(parsed.GetValue(folder) ?? Path.Combine(ContentFolder.Find(), "Audio"));
            // These widths must match the rows in Master, where the length's 8 is 6 digits plus "
            // s".
            Terminal.Out.WriteLine($"{"",-24}{"length",8}{"loudness",10}{"true peak",11}{"limited",9}");
            Master(target, Effects.All, Effects.Mastering);
            Master(target, Music.All, Music.Mastering);
        });
        return command;
    }

    /// <summary>Writes the sounds, and shows how loud they are, how high they peak and how much the limiter took off.</summary>
    private static void Master(
        DirectoryInfo target, IEnumerable<(string Name, double Loudness, Sound Sound)> sounds, Mastering mastering)
    {
        foreach (var (name, loudness, sound) in sounds)
        {
            var mastered = mastering.Master(sound, loudness);
            File.WriteAllBytes(Path.Combine(target.FullName, name + ".wav"), mastered.ToWav());
            var (before, after) = (mastering.Measure(sound.Samples), mastering.Measure(mastered.Samples));
            var (peak, limitedPeak) = (Meter.TruePeak(sound.Samples), Meter.TruePeak(mastered.Samples));
            // Plain gain moves peak and loudness alike and cancels out, so the last column shows
            // only how far peak-over-loudness shrank: 12 dB before and 8.5 after gives 3.5.
            Terminal.Out.WriteLine($"{name,-24}{(double)sound.Samples.Length / Sound.Rate,6:0.00} s{after,10:0.0}"
                + $"{limitedPeak,11:0.0}{peak - before - (limitedPeak - after),9:0.0}");
        }
    }
}
