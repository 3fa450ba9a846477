using System.Security.Cryptography;
using System.Text;

namespace Tolvaran.Backend.Accounts;

internal static class Secrets
{
    public static string Create() => RandomNumberGenerator.GetHexString(48, lowercase: true);

    /// <summary>The form in which secrets are stored. None is chosen by a person, so none needs salt or a slow hash.</summary>
    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
