using Varo.Http;
using Varo.WebView;

namespace Varo.Apple.Web;

/// <summary>Shows Apple's page, whose answer comes back by way of the redirect address as a "varo" URL.</summary>
public static class VaroAppleWebImpl
{
    public static async Task<VaroAppleCredential> LoginAsync(string webClientId, string redirectUri)
    {
        var origin = VaroAppleWithWeb.Required(VaroAppleSetup.VaroAppleWebOrigin, "Apple web origin is empty");
        var nonce = new VaroAppleNonce();
        var state = Guid.NewGuid().ToString();
        var url = origin.TrimEnd('/') + "/auth/authorize?" + new Dictionary<string, string>
        {
            ["response_type"] = "code id_token",
            ["response_mode"] = "form_post",
            ["client_id"] = webClientId,
            ["scope"] = "name email",
            ["nonce"] = nonce.Hashed,
            ["state"] = state,
            ["redirect_uri"] = redirectUri,
        }.ToQueryString();
        VaroLogger.Info("[Apple] Authorize, " + url);

        var answer = await ShowAsync(url);
        if (answer.State != state) throw new VaroAppleException("Apple login error, the answer is for another request");
        var user = answer.GetAppleUser();
        VaroAppleData.AppleUserId = user;
        return new(user, answer.Email, answer.Name, answer.IdToken!, answer.Code, nonce.Raw);
    }

    static async Task<VaroAppWebResponse> ShowAsync(string url)
    {
        try
        {
            var message = await new VaroWebView().AddUrlScheme("varo").LoadAndShowAsync(url);
            return message.Args.ToJson().FromJson<VaroAppWebResponse>()!;
        }
        catch (VaroWebViewCustomUrlException e)
        {
            throw new VaroAppleException("Apple login error, " + e.WebViewMessage.Args.GetValueOrDefault("error", "unknown"));
        }
    }
}
