using System.Security.Cryptography;
using System.Text;

namespace Mosk.Sandbox.Game;

/// <summary>One sheet as a client downloads it. Its name, its key and its bytes change exactly when the sheet does.</summary>
sealed class MasterFile
{
    const int BlockSize = 16;

    // These two ship with the game.
    static readonly string[] PackagedSheets = ["sound", "string_code"];

    readonly byte[] _json;
    readonly byte[] _secret;

    MasterFile(string path, SandboxKeys keys)
    {
        Sheet = Path.GetFileNameWithoutExtension(path);
        _json = Encoding.UTF8.GetBytes(File.ReadAllText(path));
        Name = $"{Sheet}.{Fingerprint(_json)}";
        _secret = keys.Bytes($"master/{Name}");
    }

    public string Sheet { get; }
    public string Name { get; }
    public string CryptoKey => Convert.ToHexString(_secret.AsSpan(0, BlockSize));
    public int Size => BlockSize + (_json.Length / BlockSize + 1) * BlockSize;

    /// <summary>The folder's sheets as they are now, or just the one that a file name stands for.</summary>
    public static IEnumerable<MasterFile> In(string folder, SandboxKeys keys, string? name = null) =>
        from path in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal)
        let sheet = Path.GetFileNameWithoutExtension(path)
        where !PackagedSheets.Contains(sheet) && (name == null || sheet == Path.GetFileNameWithoutExtension(name))
        let file = new MasterFile(path, keys)
        where name == null || file.Name == name
        select file;

    public static string Fingerprint(byte[] content) => Convert.ToHexStringLower(SHA256.HashData(content).AsSpan(0, 8));

    /// <summary>
    /// The IV, then the sheet in AES-128-CBC. The last byte of the plain text counts its filler, as PKCS7's does.
    /// </summary>
    public byte[] Encrypt()
    {
        using var aes = Aes.Create();
        aes.Key = _secret[..BlockSize];
        var iv = _secret[BlockSize..];
        return [.. iv, .. aes.EncryptCbc(_json, iv, PaddingMode.PKCS7)];
    }
}
