using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Tolvaran.Desktop;

/// <summary>Feeds the mixer to the default speakers. It is closed with the rest of SDL.</summary>
internal static unsafe class AudioDevice
{
    /// <summary>Opens the speakers if there are any; otherwise the game runs silent.</summary>
    public static void Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0)
            : null;
        Mixer.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!Mixer.HasDevice)
        {
            Log.Warning($"No audio device, so the game is silent: {SDL_GetError()}");
        }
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
