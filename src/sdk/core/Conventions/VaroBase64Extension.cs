using System.Text;

namespace Varo;

/// <summary>Standard Base64 over UTF-8 text.</summary>
public static class VaroBase64Extension
{
    public static string FromBase64String(this string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    public static string ToBase64String(this string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));
}
