using System.Security.Cryptography;
using System.Text;

namespace Tolvaran.Host;

/// <summary>Secrets, each in a file that only its owner can read; on Windows it is also encrypted for that user.</summary>
public static class KeyStore
{
    /// <summary>The stored secret, or null when there is none or it cannot be read.</summary>
    public static string? Get(string key)
    {
        try
        {
            return Has(key) ? Encoding.UTF8.GetString(Unprotect(File.ReadAllBytes(FileOf(key)))) : null;
        }
        catch (Exception e) when (e is CryptographicException || Folders.IsDiskFailure(e))
        {
            Log.Error("The key store cannot be read", e);
            return null;
        }
    }

    public static bool Has(string key) => File.Exists(FileOf(key));

    /// <summary>Stores a secret, and tells whether it reached the disk.</summary>
    public static bool Set(string key, string secret) =>
        Change(() => Folders.Replace(FileOf(key), Protect(Encoding.UTF8.GetBytes(secret)), ownerOnly: true));

    /// <summary>Removes a secret, and tells whether it is gone.</summary>
    public static bool Delete(string key) => !Has(key) || Change(() => File.Delete(FileOf(key)));

    // Hashing lets a key hold any character without steering the path.
    private static string FileOf(string key) =>
        Path.Combine(Folders.Data, "keys", Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(key)), 0, 16));

    private static bool Change(Action write)
    {
        try
        {
            write();
            return true;
        }
        catch (Exception e) when (e is CryptographicException || Folders.IsDiskFailure(e))
        {
            Log.Error("The key store cannot be written", e);
            return false;
        }
    }

    private static byte[] Protect(byte[] plain) =>
        OperatingSystem.IsWindows() ? ProtectedData.Protect(plain, null, DataProtectionScope.CurrentUser) : plain;

    private static byte[] Unprotect(byte[] stored) =>
        OperatingSystem.IsWindows() ? ProtectedData.Unprotect(stored, null, DataProtectionScope.CurrentUser) : stored;
}
