using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>Feeds the mixer to the default speakers. It is closed with the rest of SDL.</summary>
internal static unsafe class AudioDevice
{
    internal const string Silent = "No sound device was found, so the game plays without sound.";

    /// <summary>Opens the speakers if there are any; otherwise the game runs silent, and says so once.</summary>
    public static void Open() => Open(Console.Error);

    internal static void Open(TextWriter console)
    {
        QuietAlsa(true);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        Mixer.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (Mixer.HasDevice)
        {
            QuietAlsa(false);
            return;
        }

        Log.Warning($"No audio device, so the game is silent: {SDL_GetError()}");
        console.WriteLine(Silent);
    }

    /// <summary>
    /// On a machine without a sound card ALSA prints a line of its own for each step of SDL's search, where one line of the
    /// game's says enough. Its lines come back once speakers are open, which may have something to tell later.
    /// </summary>
    private static void QuietAlsa(bool quiet)
    {
        // Kept loaded, so that SDL's ALSA is this one, and keeps the handler.
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            return;
        }

        // Null is ALSA's own handler, which prints.
        delegate* unmanaged<nint, int, nint, int, nint, void> handler = quiet ? &Ignore : null;
        ((delegate* unmanaged<delegate* unmanaged<nint, int, nint, int, nint, void>, int>)setHandler)(handler);
    }

    /// <summary>ALSA's handler takes the arguments of a format after these, which it leaves to it to read.</summary>
    [UnmanagedCallersOnly]
    private static void Ignore(nint file, int line, nint function, int error, nint format)
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        const int batch = 1024;
        var samples = stackalloc float[batch];
        for (var wanted = bytesWanted / sizeof(float); wanted > 0; wanted -= batch)
        {
            var count = Math.Min(wanted, batch);
            Mixer.Render(new Span<float>(samples, count));
            SDL_PutAudioStreamData(stream, (nint)samples, count * sizeof(float));
        }
    }
}
