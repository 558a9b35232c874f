/*
 * Turns a refusal by the store into the exception that the waiting purchase throws, and hashes
 * text with SHA-256.
 */
using System.Security.Cryptography;
using System.Text;
using Mosk.Platform;

namespace Varo.Iap;

/// <summary>The store layer's failures by reason, and its hashing of buyer ids.</summary>
public static class VaroIapUtil
{
    /// <summary>
    /// The two pending reasons share a type of their own because PurchaseAsync catches it to look
    /// for the earlier purchase. A reason outside the enum is reported as Unknown.
    /// </summary>
    public static VaroException BuildPurchaseException(PurchaseRefusal reason, StoreProduct product, string? message) =>
        reason switch
        {
            // Callers recognise a cancellation by this very text.
            PurchaseRefusal.UserCancelled => new VaroCancelException("User cancelled purchase"),
            PurchaseRefusal.ExistingPurchasePending or PurchaseRefusal.DuplicateTransaction =>
                new VaroIapPurchasePendingException(reason, product, message),
            _ => new VaroIapPurchaseException(Enum.IsDefined(reason) ? reason : PurchaseRefusal.Unknown, product, message),
        };

    /// <summary>
    /// Gives 64 lowercase hex digits, two for each of the 32 bytes.
    /// </summary>
    public static string HashString(string input) => Convert.ToHexStringLower(GetHash(input));

    public static byte[] GetHash(string input) => SHA256.HashData(Encoding.UTF8.GetBytes(input));

    public static bool GetFakeStoreUIMode() => VaroUtil.IsEditor;
}
