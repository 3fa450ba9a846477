namespace Tolvaran.Foundation;

public sealed partial class AudioManager
{
    /// <summary>The lists that shall keep playing. Removing a name asks its routine to stop.</summary>
    private readonly List<string> playlists = [];

    /// <summary>The lists whose routine is running, until its last fade has ended.</summary>
    private readonly List<string> playlistsPlaying = [];

    /// <summary>The lists that shall start when their earlier run has ended. A stop withdraws that too.</summary>
    private readonly HashSet<string> playlistsWaiting = [];

    public void playListLooped(string name, List<SoundSource> list, bool crossFade) => Run(playList(name, list, crossFade));

    public void stopListLooped(string name)
    {
        playlists.Remove(name);
        playlistsWaiting.Remove(name);
    }

    public IEnumerable<Wait> playList(string name, List<SoundSource> list, bool crossFade)
    {
        if (playlists.Contains(name) || !playlistsWaiting.Add(name))
            yield break;
        while (playlistsPlaying.Contains(name) && playlistsWaiting.Contains(name))
            yield return Wait.Frame;
        if (!playlistsWaiting.Remove(name))
            yield break;

        playlists.Add(name);
        playlistsPlaying.Add(name);
        SoundSource? current = null;
        while (playlists.Contains(name))
        {
            foreach (var source in list.TakeWhile(_ => playlists.Contains(name)))
            {
                if (crossFade)
                {
                    yield return Wait.For(doCrossFade(current, source));
                }
                else
                {
                    current?.Stop();
                    source.Play();
                }

                current = source;
                while (playlists.Contains(name) && (crossFade ? OutlastsFade(source) : source.IsPlaying))
                    yield return Wait.Frame;
            }

            yield return Wait.Frame;
        }

        if (current is not null)
            yield return Wait.For(doCrossFade(current, null));
        playlistsPlaying.Remove(name);
    }

    private static bool OutlastsFade(SoundSource source) => source.IsPlaying && source.Clip?.Length - source.Time > FadeTime;
}
