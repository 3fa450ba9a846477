using System.Runtime.InteropServices;
using Tolvaran.Desktop;
using static SDL.SDL3;

namespace Tolvaran.Tests.Desktop;

/// <summary>The speakers of this machine, opened as the window opens them.</summary>
public sealed class AudioDeviceTests : HostTest
{
    private const int StandardError = 2;

    /// <summary>Holds on a machine with speakers too, where nothing at all is printed.</summary>
    [Fact]
    public void Opening_the_speakers_prints_no_line_of_the_sound_library_and_ours_only_when_there_are_none()
    {
        var ours = new StringWriter();
        var printed = PrintedNatively(() => AudioDevice.Open(ours));
        var opened = Mixer.HasDevice;
        SDL_QuitSubSystem(SDL.SDL_InitFlags.SDL_INIT_AUDIO);
        Mixer.HasDevice = false;

        // Other test classes run meanwhile and may write to the same standard error, so only the sound library's lines count.
        Assert.DoesNotContain("ALSA", printed);
        Assert.Equal(opened ? "" : AudioDevice.Silent + Environment.NewLine, ours.ToString());
    }

    /// <summary>What native code writes to the standard error while an action runs, such as a C library's complaints.</summary>
    private string PrintedNatively(Action action)
    {
        if (OperatingSystem.IsWindows())
        {
            action();
            return "";
        }

        var path = Path.Combine(Folder, "stderr");
        Console.Error.Flush();
        var saved = dup(StandardError);
        using (var file = File.Create(path))
        {
            dup2((int)file.SafeFileHandle.DangerousGetHandle(), StandardError);
            try
            {
                action();
            }
            finally
            {
                dup2(saved, StandardError);
                close(saved);
            }
        }

        return File.ReadAllText(path);
    }

    [DllImport("libc")]
    private static extern int dup(int descriptor);

    [DllImport("libc")]
    private static extern int dup2(int descriptor, int replaced);

    [DllImport("libc")]
    private static extern int close(int descriptor);
}
