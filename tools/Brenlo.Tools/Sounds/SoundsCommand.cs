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
            var target = Directory.CreateDirectory(parsed.GetValue(folder) ?? Path.Combine(ContentFolder.Find(), "Audio"));
            foreach (var (name, peak, sound) in Effects.All.Concat(Music.All))
            {
                File.WriteAllBytes(Path.Combine(target.FullName, name + ".wav"), sound.WithPeak(peak).ToWav());
                Console.WriteLine($"{name,-24}{(double)sound.Samples.Length / Sound.Rate,6:0.00} s");
            }
        });
        return command;
    }
}
