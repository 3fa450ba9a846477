/*
 * Checks sounds, fades, music and muting by what the mixer renders and by the state of the sound
 * sources after a given time. The static calls of AudioManager act on the manager that Install
 * creates, and without one they do nothing. Most timing checks stop halfway through a fade, where
 * a wrong start, length or order shows up as a wrong volume or play position.
 */
using Tolvaran.Foundation;

namespace Tolvaran.Tests.Game.Foundation;

public sealed class AudioManagerTests : HostTest
{
    /// <summary>
    /// Pairs each static call with the source it should sound on, so a new effect is covered by
    /// adding one row.
    /// </summary>
    private static readonly (Action Play, Func<AudioManager, SFXSource> Effect)[] Effects =
    [
        (AudioManager.PlayClick, audio => audio.click),
        (AudioManager.PlayDieClick, audio => audio.dieClick),
        (AudioManager.PlayDieRoll, audio => audio.dieRoll),
        (AudioManager.PlayDieFire, audio => audio.fireDie),
        (AudioManager.PlayDieFlip, audio => audio.dieFlip),
        (AudioManager.PlayHit, audio => audio.hit),
        (AudioManager.PlayNotification, audio => audio.notification),
        (AudioManager.PlayWheel, audio => audio.wheel),
        (AudioManager.PlayWOFPrize, audio => audio.WOFPrize),
        (AudioManager.PlayWinGame, audio => audio.winGame),
        (AudioManager.PlayLoseGame, audio => audio.loseGame),
        (AudioManager.PlayLoseGem, audio => audio.loseGem),
        (AudioManager.PlayMenuTransition, audio => audio.MenuTransition),
        (AudioManager.PlayDoorsOpenning, audio => audio.OpenDoors),
        (AudioManager.PlayDoorsClosing, audio => audio.CloseDoors),
        (AudioManager.PlayBuyCoin, audio => audio.buyCoin),
        (AudioManager.PlayPieceMove, audio => audio.movement),
    ];

    [Fact]
    public void Each_effect_is_silent_without_a_manager_and_audible_with_one()
    {
        // This has to run before Install, while there is no manager to play anything.
        Array.ForEach(Effects, row => row.Play());
        Assert.Equal(0, Peak());

        var audio = AudioManager.Install();
        foreach (var (play, effect) in Effects)
        {
            play();
            Assert.InRange(Peak(), 0.02f, 0.7f);
            // Each effect is stopped before the next one plays, so that every peak belongs to one
            // sound alone.
            effect(audio).audioSource.Stop();
            Assert.Equal(0, Peak());
        }
    }

    [Fact]
    public void A_playing_effect_does_not_restart_and_the_doors_close_backwards_every_time()
    {
        var doors = AudioManager.Install().CloseDoors.audioSource;
        for (var round = 0; round < 2; round++)
        {
            AudioManager.PlayDoorsClosing();
            Seconds(0.25);
            AudioManager.PlayDoorsClosing();
            // The sound starts at the middle of its clip and runs towards 0. Had the second call
            // restarted it, the position would be back at half the length, 0.25 seconds off and
            // far outside the tolerance.
            Assert.Equal(doors.Clip!.Length / 2 - 0.25, doors.Time, 0.02);
            Seconds(1);
        }
    }

    [Fact]
    public void Overlapping_fades_take_turns_and_restore_the_volume()
    {
        var audio = AudioManager.Install();
        var fire = audio.fireDie.audioSource;
        audio.playAudio(fire, fade: true);
        Seconds(0.25);
        Assert.Equal(0.25, fire.Volume, 0.03);

        AudioManager.StopDieFire();
        AudioManager.StopDieFire();
        Seconds(1.25);
        // The fade in lasts until 1 second and only then does the fade out begin, so at 1.5
        // seconds it is half done. Fades running together would give another volume.
        Assert.Equal(0.5, fire.Volume, 0.06);
        Seconds(2);
        Assert.Equal((false, 1), (fire.IsPlaying, fire.Volume));
    }

    /// <summary>
    /// A play after a stop has to wait for the one-second fade out and then starts from the
    /// beginning, so only 2 of the 3 seconds have been played. Null means that the music has
    /// stopped and its position is back at 0.
    /// </summary>
    [Theory]
    [InlineData("play", 3f)]
    [InlineData("stop play", 3f)]
    [InlineData("play stop play", 2f)]
    [InlineData("play stop play stop play", 2f)]
    [InlineData("play play stop", null)]
    [InlineData("play stop play stop", null)]
    public void The_latest_call_decides_about_the_music_once_any_fade_has_ended(string calls, float? playedFor)
    {
        var music = AudioManager.Install().menuMusic;
        var volume = music.Volume;
        foreach (var call in calls.Split(' '))
        {
            (call == "play" ? AudioManager.PlayMenuMusic : (Action)AudioManager.StopMenuMusic)();
            Frames();
        }

        Seconds(3);
        Assert.Equal((playedFor is not null, volume), (music.IsPlaying, music.Volume));
        Assert.Equal(playedFor ?? 0, music.Time, 0.15);
    }

    [Fact]
    public void A_list_crosses_into_its_next_source_a_second_before_the_end()
    {
        // 3000 samples at 1000 a second last 3 seconds, so the crossing runs from 2 to 3 and is
        // half done at 2.5.
        var clip = new SoundClip(new short[3000], 1000);
        SoundSource first = new() { Clip = clip }, second = new() { Clip = clip };
        AudioManager.Install().playListLooped("list", [first, second], crossFade: true);

        Seconds(2.5);
        Assert.Equal([0.5f, 0.5f], [first.Volume, second.Volume], (a, b) => Math.Abs(a - b) < 0.05);
        Seconds(2);
        // The second source started at 2 and begins to cross at 4, so at 4.5 the first has been
        // playing again for half a second. This shows that the list loops.
        Assert.Equal(0.5, first.Time, 0.1);
    }

    [Fact]
    public void The_mute_button_stores_shows_and_applies_the_setting()
    {
        AudioManager.Install();
        Legacy.Config.isMute = true;
        Sprite on = new(Vector2.One, _ => { }), off = new(Vector2.One, _ => { });
        var icon = new Picture();
        var button = Show(new MuteHandler(icon, on, off));
        Seconds(0.6);
        Assert.Equal((off, 0), (icon.Sprite, Mixer.Volume));

        button.Toggle();
        Seconds(0.25);
        Assert.Equal((on, false), (icon.Sprite, Legacy.Config.isMute));
        // Half the volume after a quarter of a second means that unmuting takes half a second.
        Assert.Equal(0.5, Mixer.Volume, 0.05);
    }

    /// <summary>
    /// Renders a stretch of sound and gives its loudest sample, whatever the sign. Exactly 0
    /// therefore means silence.
    /// </summary>
    private static float Peak()
    {
        var samples = new float[Mixer.SampleRate / 2];
        Mixer.Render(samples);
        return samples.Max(Math.Abs);
    }
}
