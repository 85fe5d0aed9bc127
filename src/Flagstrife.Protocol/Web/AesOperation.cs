using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Flagstrife.Protocol.Web;

/// <summary>
/// The text cipher: Base64 of a random IV and the AES-CBC ciphertext. Every client has the key, so it proves nothing
/// about a sender; access tokens do that.
/// </summary>
public static class AesOperation
{
    private const int IvBytes = 16;

    /// <param name="key">16, 24 or 32 bytes of UTF-8.</param>
    /// <param name="plainText">Any text.</param>
    public static string Encrypt(string key, string plainText)
    {
        using var aes = With(Encoding.UTF8.GetBytes(key));
        var iv = RandomNumberGenerator.GetBytes(IvBytes);
        return Convert.ToBase64String([.. iv, .. aes.EncryptCbc(Encoding.UTF8.GetBytes(plainText), iv)]);
    }

    public static string Decrypt(string key, string cipherText)
    {
        using var aes = With(Encoding.UTF8.GetBytes(key));
        var bytes = Convert.FromBase64String(cipherText);
        if (bytes.Length <= IvBytes)
            throw new CryptographicException("The text is too short.");
        return Encoding.UTF8.GetString(aes.DecryptCbc(bytes.AsSpan(IvBytes), bytes.AsSpan(0, IvBytes)));
    }

    /// <summary>For a peer's text. It does not tell what was wrong, and neither may any reply.</summary>
    public static bool TryDecrypt(string key, string? cipherText, [NotNullWhen(true)] out string? plainText)
    {
        try
        {
            plainText = Decrypt(key, cipherText ?? "");
        }
        catch (Exception failure) when (failure is FormatException or CryptographicException)
        {
            plainText = null;
        }

        return plainText is not null;
    }

    public static byte[] EncryptBytesToBytes(byte[]? plainText, byte[]? key, byte[]? iv)
    {
        var input = Required(plainText, nameof(plainText));
        using var aes = With(Required(key, nameof(key)));
        return aes.EncryptCbc(input, Required(iv, nameof(key)));
    }

    public static byte[] DecryptBytesFromBytes(byte[]? cipherText, byte[]? key, byte[]? iv)
    {
        var input = Required(cipherText, nameof(cipherText));
        using var aes = With(Required(key, nameof(key)));
        return aes.DecryptCbc(input, Required(iv, nameof(key)));
    }

    private static byte[] Required(byte[]? bytes, string name) =>
        bytes is { Length: > 0 } ? bytes : throw new ArgumentNullException(name);

    private static Aes With(byte[] key)
    {
        var aes = Aes.Create();
        aes.Key = key;
        return aes;
    }
}
