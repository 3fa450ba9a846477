/*
 * Runs the game from a script on standard input. Main prepares the launch and a scratch folder,
 * Drive starts a Stage and carries out one command per line, and a background thread queues the
 * input. Commands and frames run on the thread that called Drive; the queue is what it shares with
 * the reader. The exit code is 0 after a normal quit and 1 after a reported failure.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Text;
using Tolvaran.Desktop;
using VeskKit.Internal;

namespace Tolvaran.Driver;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.InputEncoding = Console.OutputEncoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        var command = DriverOptions.CreateCommand();
        command.SetAction(parsed =>
        {
            // Folders that the options do not name are made afresh, so the driver never touches a real player.
            var scratch = Directory.CreateTempSubdirectory("tolvaran-driver-");
            var launch = LaunchOptions.From(parsed, scratch.FullName) with { StandardPorts = false };
            // Only the unused name is kept, so the folder may not exist at the end, hence the
            // check in the cleanup.
            scratch.Delete();
            try
            {
                return Drive(launch, new DriverOptions(parsed));
            }
            catch (Exception error) when (error is LaunchException or ConfigException or FormatException)
            {
                return Fail(error.Message);
            }
            finally
            {
                if (Directory.Exists(scratch.FullName))
                    scratch.Delete(recursive: true);
            }
        });
        return command.Parse(args).Invoke();
    }

    private static int Drive(LaunchOptions launch, DriverOptions options)
    {
        // Disposed when this method returns, before Main deletes the scratch folder.
        using var stage = new Stage(launch, options);
        var commands = new Commands(stage);
        var lines = ReadInput();
        var current = "start";
        try
        {
            stage.Start();
            Console.WriteLine(Protocol.Done + current);
            // IsCompleted needs both the end of input and an empty queue, so commands already read
            // still run. A requested quit leaves them unrun.
            while (!lines.IsCompleted && !Engine.QuitRequested)
            {
                if (lines.TryTake(out var line))
                {
                    // Set before the command runs, so that a failure names it.
                    commands.Run(current = line);
                    Console.WriteLine(Protocol.Done + line);
                }
                else
                {
                    stage.IdleFrame();
                }
            }

            stage.Quit();
            return 0;
        }
        catch (Exception error) when (error is DriverFailure or FormatException)
        {
            Commands.See();
            stage.PrintComplaints();
            return Fail($"{current}: {error.Message}");
        }
    }

    private static int Fail(string reason)
    {
        Console.WriteLine(Protocol.Failed + reason);
        return 1;
    }

    /// <summary>Reads on a thread of its own: a blocked pool thread would look like work that holds the clock back.</summary>
    private static BlockingCollection<string> ReadInput()
    {
        var lines = new BlockingCollection<string>();
        // As a background thread it cannot keep the process alive while blocked on a read.
        new Thread(Read) { IsBackground = true }.Start();
        return lines;

        void Read()
        {
            while (Console.ReadLine()?.Trim() is { } line)
            {
                // Blank lines and # comments are dropped here, so they get no done line.
                if (line is not ([] or ['#', ..]))
                    lines.Add(line);
            }

            lines.CompleteAdding();
        }
    }
}
