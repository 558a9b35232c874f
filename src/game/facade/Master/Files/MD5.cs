using System.Text;
using Digest = System.Security.Cryptography.MD5;

namespace Drask.Master.Crypto;

/// <summary>The digests that name the master files. They protect nothing. Any thread may ask for one.</summary>
public static class MD5
{
    public static byte[] Hash(string val) => Digest.HashData(Encoding.UTF8.GetBytes(val));

    public static byte[] Hash(byte[] val, int offset, int count) => Digest.HashData(val.AsSpan(offset, count));

    /// <summary>32 upper-case digits.</summary>
    public static string HashHex(string val) => Convert.ToHexString(Hash(val));
}
