using Microsoft.Win32.SafeHandles;

namespace Tolvaran.Driver;

/// <summary>Tells whether anything is under way off the main thread: the backend, a socket or a timer.</summary>
internal static class BackgroundWork
{
    private static SafeFileHandle[] socketThreads = [];

    public static bool IsIdle()
    {
        // Work passes back and forth between the socket threads and the pool, so it could slip by a single look at each.
        var completed = ThreadPool.CompletedWorkItemCount;
        return PoolIsIdle() && SocketsAreIdle() && PoolIsIdle() && completed == ThreadPool.CompletedWorkItemCount;
    }

    /// <summary>Finds the runtime's socket threads, which start with the first socket. Only Linux shows them.</summary>
    public static void WatchSockets()
    {
        if (OperatingSystem.IsLinux() && socketThreads.Length == 0)
        {
            socketThreads = [.. Directory.GetDirectories("/proc/self/task").Where(IsSocketThread).Select(OpenStatus)];
        }
    }

    private static bool PoolIsIdle()
    {
        ThreadPool.GetMaxThreads(out var all, out _);
        ThreadPool.GetAvailableThreads(out var free, out _);
        return free == all && ThreadPool.PendingWorkItemCount == 0;
    }

    // Bytes sent over loopback wake a socket thread at once, but on a busy machine the pool idles until that gets to run.
    private static bool SocketsAreIdle()
    {
        Span<byte> status = stackalloc byte[64];
        foreach (var thread in socketThreads)
        {
            if (status[..RandomAccess.Read(thread, status, 0)].IndexOf(") S "u8) < 0)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsSocketThread(string thread)
    {
        try
        {
            return File.ReadAllText(Path.Combine(thread, "comm")).StartsWith(".NET Sockets", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            // The thread ended after it was listed.
            return false;
        }
    }

    private static SafeFileHandle OpenStatus(string thread) => File.OpenHandle(Path.Combine(thread, "stat"));
}
