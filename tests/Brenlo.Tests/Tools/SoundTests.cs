/*
 * Tests the game's audio clips and the tools that measure and limit sound. The clips are read once
 * into a shared table of 16-bit samples, keyed by file name, and names that start with "bg_" are
 * held to the rules for music instead of those for effects. The meter and the limiter are tried on
 * generated tones whose right readings can be worked out by hand.
 */
using System.Runtime.InteropServices;
using Brenlo.Desktop;
using Brenlo.Tools.Sounds;

namespace Brenlo.Tests.Tools;

public sealed class SoundTests
{
    /// <summary>
    /// The cast below takes whatever follows the first 44 bytes as samples, so a clip with a longer
    /// header would have header bytes read as sound.
    /// </summary>
    private const int HeaderBytes = 44, Rate = 44100;

    private static readonly Dictionary<string, short[]> Clips = Directory.GetFiles(Path.Combine(ContentFolder.Find(), "Audio"))
        .ToDictionary(
            file => Path.GetFileNameWithoutExtension(file),
            file => MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(file).AsSpan(HeaderBytes)).ToArray());

    [Fact]
    public void EveryClipStartsAndEndsInSilenceAndPeaksUnderItsCeiling()
    {
        Assert.All(Clips, clip =>
        {
            var ceiling = (clip.Key.StartsWith("bg_") ? Music.Mastering : Effects.Mastering).Ceiling;
            var samples = Array.ConvertAll(clip.Value, sample => sample / (double)short.MaxValue);
            Assert.InRange(Meter.TruePeak(samples), ceiling - 12, ceiling + 0.05);
            // The two end samples are in raw 16-bit units: 30 and -30 just pass. Music is left out
            // because it need not end in silence; its seam has a test of its own.
            if (!clip.Key.StartsWith("bg_")) Assert.InRange(Math.Abs(clip.Value[0]) + Math.Abs(clip.Value[^1]), 0, 60);
        });
    }

    [Theory]
    [InlineData(997, 1, -3.01)]
    [InlineData(997, 0.1, -23.01)]
    [InlineData(100, 0.5, -10.9)]
    [InlineData(5000, 0.5, -5.7)]
    public void TheMeterReadsASteadyToneAsBroadcastMetersDo(double hertz, double amplitude, double lufs)
    {
        var tone = Enumerable.Range(0, 3 * Rate).Select(i => amplitude * Math.Sin(Math.Tau * hertz * i / Rate)).ToArray();
        // The last argument is a number of decimals, so both sides are rounded to one place. A
        // tenth of the amplitude is 20 dB less, hence -3.01 and -23.01 in the first two cases.
        Assert.Equal(lufs, Meter.Integrated(tone), 1);
        Assert.Equal(lufs, Meter.Strongest(tone[..Rate]), 1);
    }

    [Fact]
    public void TheMeterFindsThePeakBetweenTheSamples()
    {
        // A quarter of the rate, sampled at 45 degrees: every sample is at 0.707 of the crest.
        var tone = Enumerable.Range(0, Rate / 10).Select(i => Math.Sin(Math.PI / 2 * i + Math.PI / 4)).ToArray();
        Assert.Equal(0, Meter.TruePeak(tone), 0.2);
        // The highest sample reads 20 * log10(0.707) = -3.01 dB, 3 dB short of the true crest at
        // 0.
        Assert.Equal(-3.01, Meter.Decibels(tone.Max()), 0.01);
    }

    [Fact]
    public void TheLimiterHoldsTheCeilingAndLeavesTheQuietPartsAlone()
    {
        // A soft hum with a loud knock in its middle.
        var samples = Enumerable.Range(0, Rate).Select(i =>
        {
            // The knock covers the samples less than 882 from the middle, about 40 ms, and lifts
            // the amplitude from 0.1 to 2.6.
            var knock = Math.Abs(i - Rate / 2) < Rate / 50 ? 2.5 : 0;
            return (0.1 + knock) * Math.Sin(Math.Tau * 440 * i / Rate);
        }).ToArray();

        var limited = new Sound(samples).Limited(ceiling: -6, recovery: 100).Samples;

        Assert.InRange(Meter.TruePeak(limited), -6.1, -6);
        // The first third ends at sample 14700, well before the knock starts at 21169, so the gain
        // must not yet have moved.
        Assert.InRange(limited.Zip(samples, (after, before) => Math.Abs(after - before)).Take(Rate / 3).Max(), 0, 1e-4);
        // The last quarter starts about 230 ms after the knock, by when the gain must have
        // recovered.
        Assert.InRange(limited.Zip(samples, (after, before) => Math.Abs(after - before)).TakeLast(Rate / 4).Max(), 0, 1e-4);
        // The gain eases: no clipped corners, no sudden drop.
        var gains = Enumerable.Range(0, Rate).Where(i => Math.Abs(samples[i]) > 0.05)
            .Select(i => (At: i, Decibels: Meter.Decibels(limited[i] / samples[i]))).ToList();
        // An amplitude of 2.6 is 8.3 dB, so reaching a ceiling of -6 takes a gain of about -14.3
        // dB; the range allows up to 1.2 dB more.
        Assert.InRange(gains.Min(gain => gain.Decibels), -15.5, -14.3);
        // Samples near zero were filtered out above, so only pairs with adjacent indices are
        // compared; across a gap the gain may rightly change by more.
        Assert.InRange(gains.Zip(gains[1..]).Where(pair => pair.Second.At == pair.First.At + 1)
            .Max(pair => Math.Abs(pair.Second.Decibels - pair.First.Decibels)), 0, 0.15);
    }

    [Fact]
    public void NoEffectJumpsToStrengthInItsFirstMillisecond()
    {
        // Widened to int first, because Math.Abs throws on the lowest short, -32768.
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
        // The last 2205 samples, 50 ms, show how large a step the music itself makes there; the
        // jump from its end to its start may not exceed the largest.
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
