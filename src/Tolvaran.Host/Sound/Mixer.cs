namespace Tolvaran.Host;

/// <summary>A state of the mixer that can be moved to over time.</summary>
public sealed record MixerSnapshot(float Volume)
{
    public void TransitionTo(float seconds) => Mixer.FadeTo(Volume, seconds);
}

/// <summary>
/// Adds up the playing sources. An audio device pulls the result from its own thread; without a device the sources move on
/// with the clock, so that the game behaves the same when silent.
/// </summary>
public static class Mixer
{
    public const int SampleRate = 24000;

    private static readonly Lock Gate = new();
    private static readonly List<SoundSource> Sources = [];
    private static float volume = 1;
    private static float targetVolume = 1;
    private static double fadeSamplesLeft;
    private static double caughtUpAt;

    /// <summary>Set while a device calls <see cref="Render"/>.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>The overall volume, as far as the latest snapshot has brought it.</summary>
    public static float Volume
    {
        get
        {
            using var gate = Enter();
            return volume;
        }
    }

    /// <summary>Fills a buffer with the next samples of one channel. A paused game plays on unheard.</summary>
    public static void Render(Span<float> output)
    {
        using var gate = Enter();
        output.Clear();
        foreach (var source in Sources)
        {
            source.AddTo(output);
        }

        foreach (ref var sample in output)
        {
            sample = Engine.Paused ? 0 : Math.Clamp(sample * volume, -1, 1);
            AdvanceFade(1);
        }
    }

    /// <summary>Takes the lock that guards all sound, with every source brought up to date.</summary>
    internal static Lock.Scope Enter()
    {
        var scope = Gate.EnterScope();
        var now = Clock.RealTime;
        var samples = (now - caughtUpAt) * SampleRate;
        caughtUpAt = now;
        if (!HasDevice && samples > 0)
        {
            AdvanceFade(samples);
            foreach (var source in Sources)
            {
                source.Advance(samples);
            }
        }

        return scope;
    }

    internal static void Add(SoundSource source)
    {
        Sources.Remove(source);
        Sources.RemoveAll(other => other.Sounding is null);
        Sources.Add(source);
    }

    internal static void FadeTo(float target, float seconds)
    {
        using var gate = Enter();
        (targetVolume, fadeSamplesLeft) = (target, seconds * SampleRate);
        AdvanceFade(0);
    }

    internal static void Reset()
    {
        using var gate = Enter();
        Sources.ForEach(source => source.Sounding = null);
        (volume, targetVolume) = (1, 1);
    }

    private static void AdvanceFade(double samples)
    {
        volume = samples >= fadeSamplesLeft ? targetVolume : float.Lerp(volume, targetVolume, (float)(samples / fadeSamplesLeft));
        fadeSamplesLeft = Math.Max(0, fadeSamplesLeft - samples);
    }
}
