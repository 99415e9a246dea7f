/*
 * Checks what a SoundMixer puts out by mixing blocks into memory and comparing the samples with
 * the tones that went in. Tone makes a mono clip, Play hands it over under a voice number, Mix
 * pulls stereo blocks, and Left reduces them to one channel. The mixer carries its voices and gain
 * over from one Mix to the next, so the order of calls is each test's timeline. The last test
 * reads clips from disk through PcmClip instead.
 */
using Brenlo.Desktop;
using Brenlo.Tools.Sounds;

namespace Brenlo.Tests.Desktop;

/// <summary>The one stream that the output plays: its voices, its gain and the limiter on the whole.</summary>
public sealed class SoundMixerTests
{
    private const int Block = 512;

    private static readonly double Gain = Meter.Gain(SoundMixer.Gain);

    [Fact]
    public void APileUpStaysUnderTheCeilingWhileALoneSoundPlaysAsMastered()
    {
        var mixer = new SoundMixer();
        // Twelve tones of amplitude 0.9 could add up to 10.8 times full scale before the gain, so
        // the limiter has to act. Their pitches differ, from 370 to 1140 Hz, so that they drift in
        // and out of step.
        for (var voice = 1; voice <= 12; voice++) mixer.Play(voice, Tone(300 + 70 * voice, 0.9, seconds: 0.3), 1, loop: false);
        var piled = Left(Mix(mixer, blocks: 90));
        Assert.InRange(Meter.TruePeak(piled), SoundMixer.Ceiling - 1, SoundMixer.Ceiling + 0.05);

        // Once the pile-up has passed and the gain has climbed back, a soft sound comes out as it went in.
        var soft = Tone(440, 0.2, seconds: 0.2);
        mixer.Play(1, soft, 1, loop: false);
        var heard = Left(Mix(mixer, blocks: 20));
        // The mixer answers Latency samples late, hence the shifted index. The tolerance is one
        // and a half steps of a 16-bit sample, enough for rounding.
        Assert.All(Enumerable.Range(0, soft.Length), i =>
            Assert.Equal(soft[i] * Gain / short.MaxValue, heard[i + mixer.Latency], 1.5 / short.MaxValue));
    }

    [Fact]
    public void AClipAtFullScaleAloneIsNotTouched()
    {
        var mixer = new SoundMixer();
        var tone = Tone(997, 1, seconds: 0.5);
        mixer.Play(1, tone, 1, loop: false);
        var heard = Left(Mix(mixer, blocks: 50));
        // Comparing peaks needs no allowance for latency.
        Assert.Equal(tone.Max() * Gain / short.MaxValue, heard.Max(), 1.5 / short.MaxValue);
    }

    public static TheoryData<string> Endings => ["stop", "play again", "volume"];

    /// <summary>However a voice's sound ends or changes, it eases over a block and never jumps.</summary>
    [Theory]
    [MemberData(nameof(Endings))]
    public void AVoiceEasesOutOrOverABlock(string ending)
    {
        var mixer = new SoundMixer();
        var hum = Tone(110, 0.8, seconds: 2);
        mixer.Play(7, hum, 1, loop: true);
        var before = Left(Mix(mixer, blocks: 4));
        switch (ending)
        {
            case "stop": mixer.Stop(7); break;
            case "play again": mixer.Play(7, Tone(165, 0.8, seconds: 2), 1, loop: true); break;
            default: mixer.SetVolume(7, 0.1f); break;
        }
        var after = Left(Mix(mixer, blocks: 4));

        // Joined, so that the step from the last sample before the change to the first one after
        // it is measured too.
        double[] heard = [.. before, .. after];
        var steepest = Enumerable.Range(1, heard.Length - 1).Max(i => Math.Abs(heard[i] - heard[i - 1]));
        // Both tones at their steepest, and more: a voice cut off at once would jump by most of its height.
        Assert.InRange(steepest, 0, 0.05 * 0.8 * Gain);
        // Playing again under number 7 replaces the voice, so one still sounds, not two.
        Assert.Equal(ending == "stop" ? 0 : 1, mixer.Sounding);
    }

    [Fact]
    public void AVoiceAtNoVolumeStaysToBeTurnedUpAndALoopHasNoSeam()
    {
        var mixer = new SoundMixer();
        var loop = Tone(441, 0.5, seconds: 0.1);
        mixer.Play(3, loop, 0, loop: true);
        Mix(mixer, blocks: 3);
        mixer.SetVolume(3, 1);
        var heard = Left(Mix(mixer, blocks: 40));

        Assert.Equal(1, mixer.Sounding);
        // Skips the latency and two blocks, in which the volume is still rising from 0 and samples
        // one loop apart would differ.
        var start = 2 * Block + mixer.Latency;
        Assert.All(Enumerable.Range(start, heard.Length - start - loop.Length), i =>
            Assert.Equal(heard[i], heard[i + loop.Length], 1.5 / short.MaxValue));
    }

    [Fact]
    public void TheClipsAreReadAsMadeAndAnotherKindOfFileIsRefused()
    {
        using var folder = new ScratchFolder();
        var clip = Path.Combine(ContentFolder.Find(), "Audio", "b_shoot.wav");
        // A second of 16-bit mono takes twice Rate bytes. The header is counted as sound here,
        // which the tolerance of 0.01 seconds absorbs.
        var seconds = new FileInfo(clip).Length / (2.0 * SoundMixer.Rate);
        Assert.Equal(seconds, PcmClip.Read(clip).Length / (double)SoundMixer.Rate, 0.01);

        var stereo = File.ReadAllBytes(clip);
        // In a WAV header the channel count starts at byte 22, so only the declared number of
        // channels changes.
        stereo[22] = 2;
        File.WriteAllBytes(folder["stereo.wav"], stereo);
        folder.Write("text.wav", "RIFF, but no WAVE");
        Assert.All((string[])["stereo.wav", "text.wav"], name =>
            Assert.Throws<InvalidDataException>(() => PcmClip.Read(folder[name])));
    }

    private static short[] Tone(double hertz, double amplitude, double seconds) =>
    [
        .. Enumerable.Range(0, (int)(seconds * SoundMixer.Rate))
            .Select(i => (short)Math.Round(amplitude * short.MaxValue * Math.Sin(Math.Tau * hertz * i / SoundMixer.Rate))),
    ];

    /// <summary>
    /// Each call of the mixer fills the next 1024 shorts, 512 for either side: block 1 starts at
    /// index 1024.
    /// </summary>
    private static short[] Mix(SoundMixer mixer, int blocks)
    {
        var stereo = new short[2 * Block * blocks];
        for (var block = 0; block < blocks; block++) mixer.Mix(stereo.AsSpan(2 * Block * block, 2 * Block));
        return stereo;
    }

    /// <summary>
    /// Left samples sit at the even indexes; dividing by 32767 makes full scale 1.
    /// </summary>
    private static double[] Left(short[] stereo) =>
        [.. Enumerable.Range(0, stereo.Length / 2).Select(i => stereo[2 * i] / (double)short.MaxValue)];
}
