using Varo.Event;
using Request = Varo.Plenk.Service.PlenkHttp;

namespace Varo.Plenk;

/// <summary>Any call of the platform's REST API, timed for analytics.</summary>
public sealed class PlenkHttp
{
    internal PlenkHttp() { }

    static string Api => PlenkConstants.Domain.Api;

    public Task<T> Get<T>(string path, Dictionary<string, object?>? formData = null) =>
        Call<T>("plenk_http_get", path, Request.Get(Api, path, formData));

    public Task<T> Post<T>(string path, Dictionary<string, object?>? formData = null) =>
        Call<T>("plenk_http_post", path, Request.Post(Api, path, formData));

    public Task<T> PostJson<T>(string path, string jsonBody) =>
        Call<T>("plenk_http_post_json", path, Request.PostJson(Api, path, jsonBody));

    public Task<T> Put<T>(string path, string jsonBody) => Call<T>("plenk_http_put", path, Request.Put(Api, path, jsonBody));

    public Task<T> Patch<T>(string path, string jsonBody) =>
        Call<T>("plenk_http_patch", path, Request.Patch(Api, path, jsonBody));

    public Task<T> Delete<T>(string path) => Call<T>("plenk_http_delete", path, Request.Delete(Api, path));

    static Task<T> Call<T>(string eventName, string path, Request request) =>
        VaroEvent.LogTaskEventAsync(eventName, request.CallAsync<T>(), new VaroEvent.Parameter("path", path));
}
