/*
 * Encrypts and decrypts whole buffers in one step, with mode and padding fixed at construction and
 * the key and IV passed to each call.
 */
using System.Security.Cryptography;
using Cipher = System.Security.Cryptography.Aes;

namespace Drask.Network.Crypto;

/// <summary>One AES configuration, usable from several threads: each operation makes its own transform.</summary>
public sealed class Aes
{
    readonly Cipher _aesManaged = Cipher.Create();

    public Aes(CipherMode mode, PaddingMode padding, int keySize)
    {
        _aesManaged.Mode = mode;
        _aesManaged.Padding = padding;
        _aesManaged.KeySize = keySize;
    }

    public byte[] Encrypt(byte[] plain, byte[] key, byte[] iv) => Encrypt(plain, 0, plain.Length, key, iv);

    public byte[] Encrypt(byte[] plain, int offset, int length, byte[] key, byte[] iv)
    {
        using var encryptor = _aesManaged.CreateEncryptor(key, iv);
        // Under PKCS7 padding is always added, so 16 plain bytes become 32.
        return encryptor.TransformFinalBlock(plain, offset, length);
    }

    public byte[] Decrypt(byte[] cipher, byte[] key, byte[] iv) => Decrypt(cipher, 0, cipher.Length, key, iv);

    /// <summary>
    /// The offset lets DeSerialize skip the frame's clear header without copying the payload.
    /// </summary>
    public byte[] Decrypt(byte[] cipher, int offset, int length, byte[] key, byte[] iv)
    {
        using var decryptor = _aesManaged.CreateDecryptor(key, iv);
        // Bad padding throws CryptographicException, which DeSerialize reports as a bad frame.
        return decryptor.TransformFinalBlock(cipher, offset, length);
    }
}
