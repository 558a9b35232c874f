using Mosk.Platform;

namespace Varo;

/// <summary>Facts about the app.</summary>
public static class VaroUtil
{
    public static string AppVer => Host.Current.App.Version;

    /// <summary>The platform's name as servers get it, such as "Android".</summary>
    public static string Platform => Host.Current.Service<IDevice>().PlatformName;

    /// <summary>The engine has no editor to run in.</summary>
    public static bool IsEditor => false;

    public static bool IsDebug =>
        IsEditor || Host.Current.App.IsDevelopmentBuild || VaroLogger.LogLevel == VaroLogger.Level.Debug;
}
