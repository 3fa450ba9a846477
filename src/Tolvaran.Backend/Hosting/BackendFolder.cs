using Newtonsoft.Json;
using Tolvaran.Host;

namespace Tolvaran.Backend.Hosting;

/// <summary>The files through which processes agree on who runs a folder's backend, and where.</summary>
internal sealed class BackendFolder
{
    private const string Current = "endpoint.json";
    private const string Former = "last-endpoint.json";

    public BackendFolder(string root)
    {
        // Closed to others even when it was open to them: the certificate's key and the codes lie in it.
        Root = Path.GetFullPath(root);
        Folders.CreatePrivate(Root);
    }

    public string Root { get; }

    public string PathOf(string name) => Path.Combine(Root, name);

    /// <summary>Null while somebody else holds the lock. The system frees the locks of a process that dies.</summary>
    public IDisposable? TryLock(string name)
    {
        try
        {
            return new FileStream(PathOf(name), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(PathOf(name)))
        {
            return null;
        }
    }

    public BackendEndpoint? ReadEndpoint() => Read(Current);

    public BackendEndpoint? ReadFormerEndpoint() => Read(Former);

    public void Publish(BackendEndpoint endpoint)
    {
        Folders.Replace(PathOf(Current), Wire.Write(endpoint), ownerOnly: true);
        File.Copy(PathOf(Current), PathOf(Former), overwrite: true);
    }

    public void Withdraw() => File.Delete(PathOf(Current));

    private BackendEndpoint? Read(string name)
    {
        try
        {
            return File.Exists(PathOf(name)) ? Wire.Read<BackendEndpoint>(File.ReadAllText(PathOf(name))) : null;
        }
        catch (Exception e) when (e is IOException or JsonException)
        {
            return null;
        }
    }
}
