using System.Runtime.InteropServices;
using Brenlo.Desktop;

namespace Brenlo.Tests.Tools;

public sealed class SoundTests
{
    private const int HeaderBytes = 44, Rate = 44100;

    private static readonly Dictionary<string, short[]> Clips = Directory.GetFiles(Path.Combine(ContentFolder.Find(), "Audio"))
        .ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(HeaderBytes)).ToArray());

    [Fact]
    public void EveryEffectStartsAndEndsInSilenceAndLeavesHeadroom()
    {
        Assert.All(Clips.Where(clip => !clip.Key.StartsWith("bg_")), clip =>
        {
            Assert.InRange(clip.Value.Max(sample => Math.Abs((int)sample)), 2000, short.MaxValue / 2);
            Assert.InRange(Math.Abs(clip.Value[0]) + Math.Abs(clip.Value[^1]), 0, 60);
        });
    }

    [Theory]
    [InlineData("bg_music_main")]
    [InlineData("bg_music_map")]
    public void TheMusicIsLongAndItsSeamIsNoBiggerThanTheStepsBeforeIt(string name)
    {
        var music = Clips[name];
        var ending = music[^(Rate / 20)..];
        Assert.True(music.Length >= 30 * Rate);
        Assert.InRange(Math.Abs(music[0] - music[^1]), 0, ending.Zip(ending[1..], (a, b) => Math.Abs(a - b)).Max());
    }
}
