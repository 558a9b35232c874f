namespace Varo.Plenk;

/// <summary>The identity of one module of the SDK, sent with that module's calls.</summary>
public sealed record PackageInfo(string Name, string Version)
{
    internal static string VersionAt(string settingKey) => VaroSettings.Get(settingKey) ?? "1.0.0";
}
