using System.Security.Cryptography;

namespace VeskKit.Internal;

/// <summary>
/// The layout of the state file: a key and a cipher text, each behind its 32-bit length. We write an empty key and keep the real
/// one in the key store; a file that carries its own key is still read.
/// </summary>
internal static class StateFile
{
    private const string KeyName = "vesk-state-key";

    public static string Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        var key = ReadField(reader);
        return Utils.GetUTF8String(StateCipher.Decipher(ReadField(reader), key.Length > 0 ? key : StoredKey()));
    }

    public static void Write(string path, string text)
    {
        var cipher = StateCipher.Encipher(Utils.GetUTF8Bytes(text), StoredKey());
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(0);
        writer.Write(cipher.Length);
        writer.Write(cipher);
        Folders.Replace(path, bytes.ToArray(), ownerOnly: true);
    }

    private static byte[] ReadField(BinaryReader reader)
    {
        var length = reader.ReadInt32();
        return length >= 0 && length <= reader.BaseStream.Length - reader.BaseStream.Position
            ? reader.ReadBytes(length)
            : throw new EndOfStreamException("A length in the state file does not fit the file.");
    }

    private static byte[] StoredKey()
    {
        var key = new byte[32];
        if (KeyStore.Get(KeyName) is { } stored && Convert.TryFromBase64String(stored, key, out var size) && size == key.Length)
            return key;
        RandomNumberGenerator.Fill(key);
        return KeyStore.Set(KeyName, Convert.ToBase64String(key))
            ? key
            : throw new IOException("The state key cannot be stored.");
    }
}
