using System.Security.Cryptography;
using System.Text;

namespace Mosk.Sandbox;

/// <summary>The sandbox's secrets, all derived from one random key that is made at its first run.</summary>
public sealed class SandboxKeys
{
    const int Length = 64;

    readonly byte[] _root;

    internal SandboxKeys(string folder)
    {
        var path = Path.Combine(folder, "secret.key");
        if (PrivateFiles.Read(path) is not { Length: Length } root)
        {
            root = RandomNumberGenerator.GetHexString(Length);
            PrivateFiles.Write(path, root);
        }

        _root = Encoding.UTF8.GetBytes(root);
    }

    /// <summary>32 bytes that are the same for this purpose at every run.</summary>
    public byte[] Bytes(string purpose) => HMACSHA256.HashData(_root, Encoding.UTF8.GetBytes(purpose));

    /// <summary>32 hexadecimal digits that are the same for this purpose at every run.</summary>
    public string Text(string purpose) => Convert.ToHexStringLower(Bytes(purpose).AsSpan(0, 16));
}
