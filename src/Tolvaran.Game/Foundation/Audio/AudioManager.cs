/*
 * Loads the game's sounds into fields when the manager is constructed, and lets any code play them
 * through static calls. An effect call hands its SFXSource to Play, which has it choose a clip and
 * passes the resulting source to playAudio; the menu music goes through a looped play list
 * instead. The static calls share the Instance property, so a manager must exist first, from
 * Install or from a scene. Init then brings the volume in line with the stored mute setting.
 */
namespace Tolvaran.Foundation;

/// <summary>Plays every sound of the game. Its static calls do nothing while there is no manager.</summary>
public sealed partial class AudioManager : Component
{
    /// <summary>
    /// The key of the play list. Starting and stopping must use the same one, or the music could
    /// not be stopped by name.
    /// </summary>
    private const string MenuPlaylist = "menuMusic";
    private const float MuteTime = 0.5f;

    private static AudioManager? instance;

    public readonly MixerSnapshot normalSnapshot = new(Volume: 1);
    public readonly MixerSnapshot muteSnapshot = new(Volume: 0);

    public readonly SFXSource click = Effect("click");
    public readonly SFXSource dieClick = Effect("die-click");
    public readonly SFXSource dieRoll = Effect("die-roll-1", "die-roll-2", "die-roll-3");
    public readonly SFXSource hit = Effect("hit");
    public readonly SFXSource loseGem = Effect("lose-gem");
    public readonly SFXSource wheel = Effect("wheel");
    public readonly SFXSource notification = Effect("notification");
    public readonly SFXSource buyCoin = Effect("coins");
    public readonly SFXSource MenuTransition = Effect("menu-transition");
    public readonly SFXSource OpenDoors = Effect("doors-open");
    /// <summary>
    /// OnCreate starts this source at SampleCount / 2 - 1 with pitch -1, so a clip of 1000 samples
    /// runs from 499 down to 0. The start is computed once from this clip: alternatives of other
    /// lengths would not fit it.
    /// </summary>
    public readonly SFXSource CloseDoors = Effect("doors-close");
    public readonly SFXSource dieFlip = Effect("die-flip");
    public readonly SFXSource movement = Effect("step-1", "step-2", "step-3");
    public readonly SFXSource WOFPrize = Effect("wheel-prize");
    public readonly SFXSource winGame = Effect("win");
    public readonly SFXSource loseGame = Effect("lose");
    /// <summary>
    /// Loops until StopDieFire ends it. With no alternatives, Play hands out this very source,
    /// which is the one that StopDieFire then stops.
    /// </summary>
    public readonly SFXSource fireDie = new(new SoundSource { Clip = LoadClip("die-fire"), Loop = true });

    // Left to the play list, each restart would come a frame or two late and break the rhythm.
    public readonly SoundSource menuMusic = new() { Clip = LoadClip("menu-music"), Volume = 0.7f, Loop = true };

    /// <summary>
    /// A destroyed manager counts as none and is searched for again. A search that finds nothing
    /// leaves null in the cache, so the next call searches once more.
    /// </summary>
    public static AudioManager? Instance =>
        instance is { IsDestroyed: false } ? instance : instance = Scenes.Find<AudioManager>();

    /// <summary>Gives the process its manager, unless it has one.</summary>
    public static AudioManager Install() => Instance ?? AttachToScreen();

    /// <summary>
    /// Fades to one of the two snapshots over MuteTime. It does not store the setting; MuteHandler
    /// does that before it calls here.
    /// </summary>
    public static void SetMute(bool state) => (state ? Instance?.muteSnapshot : Instance?.normalSnapshot)?.TransitionTo(MuteTime);

    public static void Init() => SetMute(Legacy.Config.isMute);

    public static void PlayMenuMusic() => Instance?.playListLooped(MenuPlaylist, [Instance.menuMusic], crossFade: false);

    public static void StopMenuMusic() => Instance?.stopListLooped(MenuPlaylist);

    public static void PlayClick() => Play(Instance?.click);

    public static void PlayDieClick() => Play(Instance?.dieClick);

    public static void PlayDieRoll() => Play(Instance?.dieRoll);

    public static void PlayDieFire() => Play(Instance?.fireDie);

    public static void StopDieFire() => Instance?.stopAudio(Instance.fireDie.audioSource, fade: true);

    public static void PlayHit() => Play(Instance?.hit);

    public static void PlayNotification() => Play(Instance?.notification);

    public static void PlayWheel() => Play(Instance?.wheel);

    public static void PlayWinGame() => Play(Instance?.winGame);

    public static void PlayLoseGame() => Play(Instance?.loseGame);

    public static void PlayLoseGem() => Play(Instance?.loseGem);

    public static void PlayMenuTransition() => Play(Instance?.MenuTransition);

    public static void PlayDoorsOpenning() => Play(Instance?.OpenDoors);

    public static void PlayDoorsClosing() => Play(Instance?.CloseDoors);

    public static void PlayWOFPrize() => Play(Instance?.WOFPrize);

    public static void PlayDieFlip() => Play(Instance?.dieFlip);

    public static void PlayBuyCoin() => Play(Instance?.buyCoin);

    public static void PlayPieceMove() => Play(Instance?.movement);

    protected override void OnCreate()
    {
        Node.KeepAcrossScenes();
        instance = this;

        // The doors close to the first half of their clip, played backwards.
        var doors = CloseDoors.audioSource;
        (doors.StartSample, doors.Pitch) = (doors.Clip!.SampleCount / 2 - 1, -1);
    }

    private static AudioManager AttachToScreen()
    {
        var node = new Node("Audio");
        Screen.Root.Add(node);
        return node.Attach(new AudioManager());
    }

    /// <summary>
    /// Without a manager the argument is not evaluated either, so no clip is picked.
    /// </summary>
    private static void Play(SFXSource? effect) => Instance?.playAudio(effect?.GetSourceRandomed(), fade: false);

    private static SoundClip LoadClip(string name) => SoundClip.FromWav(File.ReadAllBytes(Assets.PathOf($"sounds/{name}.wav")));

    /// <summary>
    /// Needs at least one name, since the first clip is the source's initial one. Several names
    /// also become the alternatives, the first among them; a single name gives none, and the source
    /// keeps its clip.
    /// </summary>
    private static SFXSource Effect(params string[] names)
    {
        var clips = Array.ConvertAll(names, LoadClip);
        return new SFXSource(new SoundSource { Clip = clips[0] }, clips.Length > 1 ? clips : null);
    }
}
