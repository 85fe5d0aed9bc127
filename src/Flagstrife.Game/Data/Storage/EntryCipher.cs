using System.Security.Cryptography;
using System.Text;

namespace Flagstrife.Game.Data.Storage;

/// <summary>
/// AES-GCM under a key derived from the password and a fresh salt. An entry is salt, nonce, tag and cipher text;
/// the tag also covers the entry's key, so neither damage nor a swapped file goes unnoticed.
/// </summary>
internal static class EntryCipher
{
    private const int KeyBytes = 32;
    private const int SaltEnd = 16;
    private const int NonceEnd = SaltEnd + 12;
    private const int TagEnd = NonceEnd + 16;

    public static byte[] Encrypt(byte[] plain, string password, string key)
    {
        var entry = new byte[TagEnd + plain.Length];
        var span = entry.AsSpan();
        RandomNumberGenerator.Fill(span[..NonceEnd]);
        using var aes = CreateCipher(password, entry[..SaltEnd]);
        aes.Encrypt(
            span[SaltEnd..NonceEnd],
            plain,
            span[TagEnd..],
            span[NonceEnd..TagEnd],
            Encoding.UTF8.GetBytes(key)
        );
        return entry;
    }

    /// <exception cref="CryptographicException">The entry is damaged or the password is wrong.</exception>
    public static byte[] Decrypt(byte[] entry, string password, string key)
    {
        if (entry.Length < TagEnd)
            throw new CryptographicException("The entry is cut short.");

        var plain = new byte[entry.Length - TagEnd];
        var span = entry.AsSpan();
        using var aes = CreateCipher(password, entry[..SaltEnd]);
        aes.Decrypt(
            span[SaltEnd..NonceEnd],
            span[TagEnd..],
            span[NonceEnd..TagEnd],
            plain,
            Encoding.UTF8.GetBytes(key)
        );
        return plain;
    }

    private static AesGcm CreateCipher(string password, byte[] salt) =>
        new(
            HKDF.DeriveKey(HashAlgorithmName.SHA256, Encoding.UTF8.GetBytes(password), KeyBytes, salt),
            TagEnd - NonceEnd
        );
}
