using System.Security.Cryptography;

namespace Mosk.System;

/// <summary>
/// Fingerprints of the records that a user's local copy has been. A record has no number or time of its own, so this is how
/// the two copies are ordered: a server's that is in the list has fallen behind, and one that is not comes from later on.
/// </summary>
static class SaveHistory
{
    // Further back than a server's database falls after a power cut.
    const int KeptRecords = 400, FingerprintLength = 8;

    public static bool Contains(string? userID, string json) => Load(userID).Split(' ').Contains(Fingerprint(json));

    /// <summary>The list with the record added, to be stored together with the record.</summary>
    /// <param name="mayForget">False while the server lacks a save, since its copy may then be the oldest in the list.</param>
    public static (string Key, string Text) With(string? userID, string json, bool mayForget)
    {
        var earlier = Load(userID);
        var length = mayForget ? Math.Min(earlier.Length, (KeptRecords - 1) * (FingerprintLength + 1)) : earlier.Length;
        return (Key(userID), string.Concat(Fingerprint(json), " ", earlier.AsSpan(0, length)));
    }

    public static void Remove(string? userID) => LocalStore.TryWrite(Key(userID), null);

    static string Key(string? userID) => userID + "_history";

    static string Load(string? userID) => Host.Current.Saves.Load(Key(userID)) ?? "";

    static string Fingerprint(string json)
    {
        using var text = new Utf8Text(json);
        return Convert.ToHexString(SHA256.HashData(text.Bytes), 0, FingerprintLength / 2);
    }
}
