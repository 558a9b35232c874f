using System.Globalization;
using System.Runtime.InteropServices;

namespace Mosk.Engine;

/// <summary>Facts about the program and the machine it runs on.</summary>
public sealed class AppInfo
{
    /// <summary>The app's id in the stores, such as "com.example.app". The program that starts the host names it.</summary>
    public string Identifier { get; init; } = "";
    public string Version { get; init; } = typeof(AppInfo).Assembly.GetName().Version!.ToString(3);

    /// <summary>The user's language and region. The C locale has neither and counts as en-US.</summary>
    public CultureInfo Culture { get; init; } =
        CultureInfo.CurrentUICulture.Name == "" ? CultureInfo.GetCultureInfo("en-US") : CultureInfo.CurrentUICulture;

    /// <summary>The language's English name, such as "Korean".</summary>
    public string SystemLanguage => CultureInfo.GetCultureInfo(Culture.TwoLetterISOLanguageName).EnglishName;

    public string DeviceModel { get; init; } = $"Desktop {RuntimeInformation.OSArchitecture}";
    public string OperatingSystem { get; init; } = RuntimeInformation.OSDescription;

    /// <summary>Whether servers can be reached at all. Loopback always can, so only a test switches this off.</summary>
    public bool IsNetworkReachable { get; set; } = true;

    /// <summary>Whether the way to the servers is a carrier's data network rather than a local one.</summary>
    public bool UsesCarrierNetwork { get; set; }

    public bool IsDevelopmentBuild { get; init; }
}
