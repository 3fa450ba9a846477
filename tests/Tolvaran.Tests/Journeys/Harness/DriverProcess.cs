/*
 * Runs the driver in a child process and exchanges text lines with it over standard input and
 * output. Constructing the object starts the process; the caller then takes the start-up reply
 * with AwaitReply and sends commands with Run, one at a time. Quit and KillDuring end the process
 * in an orderly or an abrupt way, and Dispose must still follow to release it.
 */
using System.Diagnostics;
using System.Text;
using Tolvaran.Driver;
using Xunit.Sdk;

namespace Tolvaran.Tests.Journeys;

/// <summary>The driver as a child process, spoken to one command at a time.</summary>
internal sealed class DriverProcess(string[] arguments) : IDisposable
{
    /// <summary>The driver gives up on a command by itself; this only guards against a process that hangs.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>
    /// The encoder leaves out the byte order mark, which would otherwise stand in front of the
    /// first command.
    /// </summary>
    private readonly Process process = Process.Start(
        new ProcessStartInfo("dotnet", [typeof(Protocol).Assembly.Location, .. arguments])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            StandardInputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
            StandardOutputEncoding = Encoding.UTF8,
        })!;

    public IReadOnlyList<string> Run(string command)
    {
        try
        {
            process.StandardInput.WriteLine(command);
        }
        catch (IOException)
        {
            // The driver failed between commands, and its output says why.
        }

        return AwaitReply(command);
    }

    /// <summary>
    /// Collects lines up to the one that starts with Protocol.Done, which is left out of the
    /// result. If the output ends first, the process is gone, and the lines so far become the
    /// failure message.
    /// </summary>
    public IReadOnlyList<string> AwaitReply(string command)
    {
        using var watchdog = Watchdog();
        var lines = new List<string>();
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.StartsWith(Protocol.Done, StringComparison.Ordinal))
            {
                return lines;
            }

            lines.Add(line);
        }

        throw new XunitException($"The game stopped at \"{command}\":\n{string.Join('\n', lines)}");
    }

    public void KillDuring(TimeSpan delay, string[] commands)
    {
        // Reading starts before the commands are sent, so that a full output pipe cannot hold up
        // the driver. An exit within the delay is a failure, since the kill was meant to interrupt
        // it.
        var output = process.StandardOutput.ReadToEndAsync();
        Array.ForEach(commands, process.StandardInput.WriteLine);
        if (process.WaitForExit(delay))
            throw new XunitException($"The game stopped before it was killed:\n{output.Result}");
        process.Kill();
    }

    public void Quit()
    {
        using var watchdog = Watchdog();
        // The end of its input tells the driver to finish. The output is read to its end before
        // the wait, because a process blocked on a full pipe would never exit.
        process.StandardInput.Close();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"The game ended with code {process.ExitCode}:\n{output}");
    }

    public void Dispose()
    {
        // Killing a process that has already exited does nothing, so this also works after Quit.
        process.Kill();
        process.WaitForExit();
        process.Dispose();
    }

    /// <summary>
    /// Killing the process closes its output, which frees a reader blocked on it. Callers dispose
    /// the timer when the reply is in.
    /// </summary>
    private ITimer Watchdog() => TimeProvider.System.CreateTimer(_ => process.Kill(), null, Patience, Timeout.InfiniteTimeSpan);
}
