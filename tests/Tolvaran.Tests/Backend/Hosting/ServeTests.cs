/*
 * Runs the program's serve command as a separate process on a folder it cannot use, and checks
 * what a user at a terminal would see: one line on the error stream, nothing on standard output,
 * and exit code 1. Each case works under its own temporary root, which Dispose deletes.
 */
using System.Diagnostics;
using Tolvaran.Desktop;

namespace Tolvaran.Tests.Backend.Hosting;

public sealed class ServeTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("tolvaran-serve-");

    public void Dispose() => root.Delete(recursive: true);

    [Theory]
    [InlineData("under a file")]
    [InlineData("unopenable database")]
    public async Task A_folder_where_the_backend_cannot_start_is_named_in_one_line(string trouble)
    {
        var folder = Path.Combine(root.FullName, "backend");
        if (trouble == "under a file")
        {
            // A plain file now sits where the parent folder should be, so the folder cannot be
            // created, even by root.
            File.WriteAllText(folder, "");
            folder = Path.Combine(folder, "backend");
        }
        else
        {
            // Root may write anywhere, but not open a folder as a database.
            Directory.CreateDirectory(Path.Combine(folder, "backend.db"));
        }

        using var serve = Process.Start(new ProcessStartInfo(
            "dotnet", [typeof(RunningGame).Assembly.Location, "serve", "--backend", folder])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Both streams are read while the process runs, as a full pipe would block it and the wait
        // below would time out.
        var (output, errors) = (serve.StandardOutput.ReadToEndAsync(), serve.StandardError.ReadToEndAsync());
        await serve.WaitForExitAsync().WaitAsync(TestBackend.Patience);

        var said = Assert.Single((await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"The local server cannot start in this folder: {folder} (", said);
        if (trouble == "unopenable database")
        {
            Assert.EndsWith("(backend.db is a folder, not the database file)", said);
        }

        Assert.Equal((1, ""), (serve.ExitCode, await output));
    }
}
