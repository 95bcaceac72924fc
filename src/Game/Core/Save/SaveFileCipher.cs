using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

/// <summary>
/// The save file's encryption: 16 random bytes (the initialisation vector), then AES-128-CBC with PKCS7 padding;
/// the key is PBKDF2-HMAC-SHA1 of the password with the vector as salt, 100 iterations, 16 bytes.
/// </summary>
public static class SaveFileCipher
{
    public const int IvSize = 16;
    public const int KeySize = 16;
    public const int Iterations = 100;

    /// <summary>The 16-byte key for a password and a file's initialisation vector.</summary>
    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> iv)
        => Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), iv, Iterations, HashAlgorithmName.SHA1, KeySize);

    /// <summary>The whole file for <paramref name="plain"/>: a fresh random vector followed by the ciphertext.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password)
    {
        Span<byte> iv = stackalloc byte[IvSize];
        RandomNumberGenerator.Fill(iv);
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, iv);
        int cipherLength = aes.GetCiphertextLengthCbc(plain.Length, PaddingMode.PKCS7);
        var file = new byte[IvSize + cipherLength];
        iv.CopyTo(file);
        aes.EncryptCbc(plain, iv, file.AsSpan(IvSize), PaddingMode.PKCS7);
        return file;
    }

    /// <summary>The plain bytes of a whole file; throws <see cref="CryptographicException"/> for a short, damaged or wrong-key file.</summary>
    public static byte[] Decrypt(ReadOnlySpan<byte> file, string password)
    {
        if (file.Length < IvSize + 16 || (file.Length - IvSize) % 16 != 0)
            throw new CryptographicException("The save file has the wrong length.");
        var iv = file[..IvSize];
        using var aes = Aes.Create();
        aes.Key = DeriveKey(password, iv);
        return aes.DecryptCbc(file[IvSize..], iv, PaddingMode.PKCS7);
    }
}
