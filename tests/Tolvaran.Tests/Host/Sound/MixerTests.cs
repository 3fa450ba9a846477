/*
 * Checks mixing sample by sample. Play makes a source heard, Render pulls the sum from the shared
 * Mixer, and each pull goes on where the last one ended. The clock test pulls nothing and lets
 * time alone move its source.
 */
namespace Tolvaran.Tests.Host.Sound;

public sealed class MixerTests : HostTest
{
    /// <summary>
    /// 4096 / 32768, an eighth of full scale, so Render's factor of 8 gives whole numbers.
    /// </summary>
    private const short Eighth = 4096;

    /// <summary>
    /// At the mixer's own rate, pitch 1 steps one sample per output sample.
    /// </summary>
    private static readonly SoundClip Ramp = new([Eighth, 2 * Eighth, 3 * Eighth], Mixer.SampleRate);

    [Theory]
    [InlineData(1, 0, false, new float[] { 1, 2, 3, 0, 0 })]
    [InlineData(1, 1, true, new float[] { 2, 3, 1, 2, 3 })]
    [InlineData(-1, 1, false, new float[] { 2, 1, 0, 0, 0 })]
    [InlineData(-1, 1, true, new float[] { 2, 1, 3, 2, 1 })]
    [InlineData(0.5f, 0, false, new float[] { 1, 1.5f, 2, 2.5f, 3 })]
    public void A_source_plays_from_its_start_at_its_pitch(float pitch, int start, bool loop, float[] eighths)
    {
        var source = new SoundSource { Clip = Ramp, Pitch = pitch, StartSample = start, Loop = loop };
        source.Play();

        Assert.Equal(eighths, Render(5));
        Assert.Equal(eighths[^1] > 0, source.IsPlaying);
    }

    [Fact]
    public void Sources_add_up_by_volume_without_overflowing_and_a_snapshot_fades_them_all()
    {
        new SoundSource { Clip = Ramp, Loop = true }.Play();
        new SoundSource { Clip = Ramp, Loop = true, Volume = 2 }.Play();
        // The third sum, 3 + 2 * 3 = 9, is held at full scale, 8.
        Assert.Equal([3, 6, 8], Render(3));

        new MixerSnapshot(0).TransitionTo(2f / Mixer.SampleRate);
        // Both loops begin again while the gain falls 1, 0.5, 0: 3, 6 * 0.5, 9 * 0.
        Assert.Equal([3f, 3, 0], Render(3), (a, b) => Math.Abs(a - b) < 0.01);
    }

    [Fact]
    public void Without_a_device_sound_follows_the_clock()
    {
        // Lasts one second, so 0.5 + 0.6 seconds run past its end.
        var source = new SoundSource { Clip = new SoundClip(new short[8000], 8000) };
        source.Play();
        Seconds(0.5);
        Assert.Equal(0.5, source.Time, 0.01);
        Seconds(0.6);
        Assert.False(source.IsPlaying);
    }

    private static float[] Render(int count)
    {
        var samples = new float[count];
        Mixer.Render(samples);
        return Array.ConvertAll(samples, sample => sample * 8);
    }
}
