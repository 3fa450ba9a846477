namespace Tolvaran.Foundation;

public sealed partial class AudioManager
{
    private const float FadeTime = 1;

    private readonly List<SoundSource> fadingSources = [];

    /// <summary>A source that is already playing neither restarts nor overlaps itself.</summary>
    public void playAudio(SoundSource? source, bool fade)
    {
        if (source?.Clip is null || source.IsPlaying)
            return;
        if (fade)
            Run(FadeInTurn(source, doCrossFade(null, source)));
        else
            source.Play();
    }

    public void stopAudio(SoundSource? source, bool fade)
    {
        if (source?.Clip is null || !source.IsPlaying)
            return;
        if (fade)
            Run(FadeInTurn(source, doCrossFade(source, null)));
        else
            source.Stop();
    }

    /// <summary>Both sources are left with the volumes that they had.</summary>
    public IEnumerable<Wait> doCrossFade(SoundSource? sourceOut, SoundSource? sourceIn)
    {
        // A source cannot fade into itself: it would end up stopped. A list of one simply fades in anew.
        if (sourceOut == sourceIn)
            sourceOut = null;

        var (volOut, volIn) = (sourceOut?.Volume ?? 0, sourceIn?.Volume ?? 0);
        sourceIn?.Volume = 0;
        sourceIn?.Play();
        for (var (start, t) = (Clock.Time, 0f); t < 1;)
        {
            yield return Wait.EndOfFrame;
            t = Math.Min(1, (float)(Clock.Time - start) / FadeTime);
            sourceIn?.Volume = volIn * t;
            sourceOut?.Volume = volOut * (1 - t);
        }

        sourceOut?.Stop();
        sourceOut?.Volume = volOut;
    }

    /// <summary>One fade of a source at a time: a second would take the half-faded volume for the one to restore.</summary>
    private IEnumerable<Wait> FadeInTurn(SoundSource source, IEnumerable<Wait> fade)
    {
        while (fadingSources.Contains(source))
            yield return Wait.Frame;
        fadingSources.Add(source);
        yield return Wait.For(fade);
        fadingSources.Remove(source);
    }
}
