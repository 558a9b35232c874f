using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Drask.Master.IO;

namespace Drask.Master;

// A file is a 16-byte IV and the sheet in AES-128-CBC. The last byte of the plain text counts the filler bytes at its end.
partial class MasterManagerBase<T>
{
    const int BlockSize = 16;
    const byte NoDigit = 255;

    static readonly byte[] reverseHexTable =
    [
        .. from code in Enumerable.Range(0, 256)
           select char.IsAsciiHexDigit((char)code) ? Convert.ToByte($"{(char)code}", 16) : NoDigit,
    ];

    enum SheetLoad { Loaded, KeySizeError, Damaged }

    public static byte[] Decrypt(byte[] encryptedData, byte[] key)
    {
        using var aes = Aes.Create();
        aes.Key = key;
        var plain = aes.DecryptCbc(encryptedData.AsSpan(BlockSize), encryptedData.AsSpan(0, BlockSize), PaddingMode.None);
        return RemovePadding(plain, plain.Length);
    }

    public static byte[] RemovePadding(byte[] data, int length) => data[..(length - data[length - 1])];

    /// <summary>Returns how many bytes it wrote.</summary>
    public static int DecodeHex(byte[] dst, string src)
    {
        var count = src.Length / 2;
        for (var i = 0; i < count; i++)
            dst[i] = (byte)(Digit(src[2 * i]) << 4 | Digit(src[2 * i + 1]));
        return src.Length % 2 == 0
            ? count
            : throw new ArgumentException(reverseHexTable[src[^1]] == NoDigit ? $"Invalid byte: {src[^1]}" : "Invalid length");

        static byte Digit(char digit) =>
            reverseHexTable[digit] is not NoDigit and var value ? value : throw new ArgumentException($"Invalid byte : {digit}");
    }

    /// <summary>
    /// Decrypts a stored file into the sheet store. A damaged one is deleted, or its size would pass it for ever.
    /// </summary>
    SheetLoad LoadSheet(IDownloadMasterFileInfo file)
    {
        if (file.MasterFileInfo.CryptoKey.Length != 2 * BlockSize)
        {
            LogError("CryptoKey size error");
            return SheetLoad.KeySizeError;
        }

        try
        {
            var key = new byte[BlockSize];
            DecodeHex(key, file.MasterFileInfo.CryptoKey);
            var json = new UTF8Encoding(false, throwOnInvalidBytes: true)
                .GetString(Decrypt(File.ReadAllBytes(file.SaveFilePath), key)).TrimStart('\uFEFF');

            // A wrong key may well decrypt without an error, but never to JSON.
            JsonDocument.Parse(json).Dispose();
            MasterDataStorage[file.ConsolidationMasterName] = json;
            return SheetLoad.Loaded;
        }
        catch (Exception exception)
        {
            Mosk.Engine.Log.Error($"Error downloading or parsing JSON: {exception.Message}");
            FileUtils.FileDelete(file.SaveFilePath);
            return SheetLoad.Damaged;
        }
    }
}
