namespace Tolvaran.Foundation;

/// <summary>A sound effect. Given alternative clips, it plays one of them at random, so that repeats do not sound mechanical.</summary>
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
