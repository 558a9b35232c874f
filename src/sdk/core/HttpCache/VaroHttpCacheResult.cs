using System.Text;

namespace Varo.Http;

/// <summary>The body that a cached GET yields, or why there is none.</summary>
public readonly record struct VaroHttpCacheResult
{
    public VaroHttpCacheResult(byte[] data, bool isUpdated) => (Data, IsUpdated) = (data, isUpdated);

    public VaroHttpCacheResult(Exception exception) => Exception = exception;

    public byte[]? Data { get; }

    /// <summary>True when the server sent the body this time, even an unchanged one.</summary>
    public bool IsUpdated { get; }

    public Exception? Exception { get; }

    public string GetTextData(Encoding? encoding = null) =>
        (encoding ?? Encoding.UTF8).GetString(Data ?? throw new VaroException("The result has no data.", Exception));

    public T? GetJsonData<T>(Encoding? encoding = null) => GetTextData(encoding).FromJson<T>();
}
