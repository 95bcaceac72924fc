using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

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

    // The largest file read: far beyond any real record, small enough that a damaged length cannot exhaust memory.
    private const int MaxFileSize = 64 * 1024 * 1024;

    // Reused per thread: the record's JSON is written after room for the vector and encrypted where it lies.
    [ThreadStatic] private static SaveBuffer? t_buffer;
    [ThreadStatic] private static Utf8JsonWriter? t_writer;
    [ThreadStatic] private static Aes? t_aes;

    /// <summary>The 16-byte key for a password and a file's initialisation vector.</summary>
    public static byte[] DeriveKey(string password, ReadOnlySpan<byte> iv)
        => Rfc2898DeriveBytes.Pbkdf2(Encoding.UTF8.GetBytes(password), iv, Iterations, HashAlgorithmName.SHA1, KeySize);

    /// <summary>The whole file for <paramref name="plain"/>: a fresh random vector followed by the ciphertext.</summary>
    public static byte[] Encrypt(ReadOnlySpan<byte> plain, string password)
    {
        var buffer = Buffer();
        buffer.Reset(IvSize);
        buffer.EnsureCapacity(IvSize + plain.Length + 16);
        plain.CopyTo(buffer.Array.AsSpan(IvSize));
        buffer.Advance(plain.Length);
        return EncryptInPlace(buffer, password).ToArray();
    }

    /// <summary>
    /// The whole file for a record's JSON (as <see cref="RecordJsonWriter"/> writes it), serialised and encrypted
    /// in a buffer this thread reuses: the bytes stay valid until its next save call.
    /// </summary>
    public static ReadOnlySpan<byte> EncryptRecord(object record, string password)
    {
        var buffer = Buffer();
        buffer.Reset(IvSize);
        var w = t_writer;
        if (w is null) t_writer = w = new Utf8JsonWriter(buffer, RecordJsonWriter.Options);
        else w.Reset(buffer);
        RecordJsonWriter.Write(w, record);
        w.Flush();
        return EncryptInPlace(buffer, password);
    }

    /// <summary>The plain bytes of a whole file; throws <see cref="CryptographicException"/> for a short, damaged or wrong-key file.</summary>
    public static byte[] Decrypt(ReadOnlySpan<byte> file, string password)
    {
        var buffer = Buffer();
        buffer.Reset(0);
        buffer.EnsureCapacity(file.Length);
        file.CopyTo(buffer.Array);
        buffer.Advance(file.Length);
        return DecryptInPlace(buffer, password).ToArray();
    }

    /// <summary>
    /// Reads and decrypts the file at <paramref name="path"/> in a buffer this thread reuses: the plain bytes stay
    /// valid until its next save call. Throws <see cref="IOException"/> when it cannot be read and
    /// <see cref="CryptographicException"/> for a short, damaged, oversized or wrong-key file.
    /// </summary>
    public static ReadOnlyMemory<byte> DecryptFile(string path, string password)
    {
        var buffer = Buffer();
        buffer.Reset(0);
        using (var handle = File.OpenHandle(path))
        {
            long length = RandomAccess.GetLength(handle);
            if (length > MaxFileSize) throw new CryptographicException("The save file is too large.");
            buffer.EnsureCapacity((int)length);
            int read = 0;
            while (read < length)
            {
                int n = RandomAccess.Read(handle, buffer.Array.AsSpan(read, (int)length - read), read);
                if (n == 0) break;
                read += n;
            }
            buffer.Advance(read);
        }
        return DecryptInPlace(buffer, password);
    }

    private static SaveBuffer Buffer() => t_buffer ??= new SaveBuffer();

    private static Aes Cipher(string password, ReadOnlySpan<byte> iv)
    {
        var aes = t_aes ??= Aes.Create();
        Span<byte> key = stackalloc byte[KeySize];
        int passwordLength = Encoding.UTF8.GetByteCount(password);
        Span<byte> secret = passwordLength <= 256 ? stackalloc byte[passwordLength] : new byte[passwordLength];
        Encoding.UTF8.GetBytes(password, secret);
        Rfc2898DeriveBytes.Pbkdf2(secret, iv, key, Iterations, HashAlgorithmName.SHA1);
        aes.SetKey(key);
        return aes;
    }

    // The buffer holds room for the vector, then the plain bytes; they are padded and encrypted where they lie.
    private static ReadOnlySpan<byte> EncryptInPlace(SaveBuffer buffer, string password)
    {
        int plainLength = buffer.Length - IvSize;
        var aes = t_aes ??= Aes.Create();
        int cipherLength = aes.GetCiphertextLengthCbc(plainLength, PaddingMode.PKCS7);
        buffer.EnsureCapacity(IvSize + cipherLength);
        var all = buffer.Array.AsSpan(0, IvSize + cipherLength);
        var iv = all[..IvSize];
        RandomNumberGenerator.Fill(iv);
        var data = all[IvSize..];
        int written = Cipher(password, iv).EncryptCbc(data[..plainLength], iv, data, PaddingMode.PKCS7);
        return all[..(IvSize + written)];
    }

    private static ReadOnlyMemory<byte> DecryptInPlace(SaveBuffer buffer, string password)
    {
        int length = buffer.Length;
        if (length < IvSize + 16 || (length - IvSize) % 16 != 0)
            throw new CryptographicException("The save file has the wrong length.");
        var iv = buffer.Array.AsSpan(0, IvSize);
        var data = buffer.Array.AsSpan(IvSize, length - IvSize);
        int plain = Cipher(password, iv).DecryptCbc(data, iv, data, PaddingMode.PKCS7);
        return buffer.Array.AsMemory(IvSize, plain);
    }
}
