using System.Security.Cryptography;
using System.Text.Json;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>
/// Secrets in one owner-only file, encrypted under a random key that lies in another. That keeps them from other users and out
/// of a copied database or log, but not from a program that runs as the same user.
/// </summary>
public sealed class ProtectedStore(string fileName) : ICredentialStore
{
    const int KeySize = 32, NonceSize = 12, TagSize = 16;

    readonly string _path = SimulatorFolder.PathOf(fileName);
    Dictionary<string, string>? _secrets;

    Dictionary<string, string> Secrets => _secrets ??= Load();

    public string? Get(string name) => Secrets.GetValueOrDefault(name);

    public void Set(string name, string value) => Save(new(Secrets) { [name] = value });

    public void Delete(string name)
    {
        if (Secrets.ContainsKey(name))
            Save(Secrets.Where(secret => secret.Key != name).ToDictionary());
    }

    public void Clear() => Save([]);

    static AesGcm Cipher()
    {
        var path = SimulatorFolder.PathOf("protection.key");
        if (new FileInfo(path) is not { Exists: true, Length: KeySize })
            PrivateFile.Write(path, RandomNumberGenerator.GetBytes(KeySize));
        return new AesGcm(File.ReadAllBytes(path), TagSize);
    }

    Dictionary<string, string> Load()
    {
        if (!File.Exists(_path))
            return [];

        var file = File.ReadAllBytes(_path).AsSpan();
        try
        {
            if (file.Length < NonceSize + TagSize)
                throw new CryptographicException("The file is cut short.");
            var plain = new byte[file.Length - NonceSize - TagSize];
            using var cipher = Cipher();
            cipher.Decrypt(file[..NonceSize], file[(NonceSize + TagSize)..], file.Slice(NonceSize, TagSize), plain);
            return JsonSerializer.Deserialize(plain, DeviceJson.Default.DictionaryStringString)!;
        }
        catch (CryptographicException e)
        {
            // Kept, because the right key may yet be restored from a backup.
            File.Move(_path, _path + ".unreadable", overwrite: true);
            Log.Warn($"[Simulator] The protected file \"{fileName}\" cannot be read and was set aside: {e.Message}");
            return [];
        }
    }

    void Save(Dictionary<string, string> secrets)
    {
        var plain = JsonSerializer.SerializeToUtf8Bytes(secrets, DeviceJson.Default.DictionaryStringString);
        var (nonce, tag, hidden) = (RandomNumberGenerator.GetBytes(NonceSize), new byte[TagSize], new byte[plain.Length]);
        using var cipher = Cipher();
        cipher.Encrypt(nonce, plain, hidden, tag);
        PrivateFile.Write(_path, [.. nonce, .. tag, .. hidden]);
        _secrets = secrets;
    }
}
