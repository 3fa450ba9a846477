namespace Tolvaran.Foundation;

/// <summary>A sound effect. It picks among its alternative clips at random, so that repeats do not sound mechanical.</summary>
public sealed class SFXSource(SoundSource source, SoundClip[]? alternatives = null) : Component
{
    public readonly SoundSource audioSource = source;
    public readonly SoundClip[]? audioClips = alternatives;

    public SoundSource GetSourceRandomed()
    {
        if (audioClips is { Length: > 0 })
            audioSource.Clip = audioClips[Rng.Shared.Next(audioClips.Length)];
        return audioSource;
    }
}
