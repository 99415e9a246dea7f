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

    [Fact]
    public void NoEffectJumpsToStrengthInItsFirstMillisecond()
    {
        static int Peak(short[] samples) => samples.Max(sample => Math.Abs((int)sample));
        Assert.All(Clips.Where(clip => !clip.Key.StartsWith("bg_")), clip =>
            Assert.InRange(Peak(clip.Value[..(Rate / 1000)]), 0, 0.3 * Peak(clip.Value)));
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

    [Theory]
    [InlineData("bg_music_main")]
    [InlineData("bg_music_map")]
    public void TheMusicIsHalfAsStrongAsAPopOrAShot(string name)
    {
        static double Strength(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample));
        Assert.All((string[])["b_boom", "b_shoot"], effect => Assert.True(2 * Strength(Clips[name]) < Strength(Clips[effect])));
    }
}
