namespace Tolvaran.Host;

/// <summary>One voice of the <see cref="Mixer"/>: it plays one clip at a time.</summary>
public sealed class SoundSource
{
    private double position;

    /// <summary>Changing the clip of a playing source takes effect at the next <see cref="Play"/>.</summary>
    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1;

    /// <summary>The speed of play: 1 as recorded, negative backwards.</summary>
    public float Pitch { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>The sample at which each play begins.</summary>
    public int StartSample { get; set; }

    public bool IsPlaying
    {
        get
        {
            using var gate = Mixer.Enter();
            return Sounding is not null;
        }
    }

    /// <summary>The play position in seconds; 0 while stopped.</summary>
    public float Time
    {
        get
        {
            using var gate = Mixer.Enter();
            return Sounding is null ? 0 : (float)(position / Sounding.SampleRate);
        }
    }

    internal SoundClip? Sounding { get; set; }

    /// <summary>Starts the clip, or starts it again.</summary>
    public void Play()
    {
        using var gate = Mixer.Enter();
        if (Clip is { SampleCount: > 0 })
        {
            Sounding = Clip;
            position = Math.Clamp(StartSample, 0, Clip.SampleCount - 1);
            Mixer.Add(this);
        }
    }

    public void Stop()
    {
        using var gate = Mixer.Enter();
        Sounding = null;
    }

    internal void AddTo(Span<float> output)
    {
        for (var i = 0; i < output.Length && Sounding is { } clip; i++)
        {
            output[i] += clip.LevelAt(position) * Volume;
            Advance(1);
        }
    }

    internal void Advance(double mixerSamples)
    {
        if (Sounding is not { } clip)
        {
            return;
        }

        position += mixerSamples * Pitch * clip.SampleRate / Mixer.SampleRate;
        if (position >= 0 && position < clip.SampleCount)
        {
            return;
        }

        if (Loop)
        {
            position -= Math.Floor(position / clip.SampleCount) * clip.SampleCount;
        }
        else
        {
            Sounding = null;
        }
    }
}
