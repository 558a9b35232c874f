using System.Globalization;

namespace Varo.Plenk;

/// <summary>The platform's installations. The names are stored and passed around as text.</summary>
public enum PlenkEnvironment
{
    Dev,
    Qa,
    Stress,
    Rdy,
    Prod,
}

/// <summary>The platform's keys in the SDK settings. A value that does not parse fails its read.</summary>
public static class PlenkSettings
{
    public static int AppId
    {
        get => int.Parse(VaroSettings.Get("plenk_app_id") ?? "0", CultureInfo.InvariantCulture);
        set => VaroSettings.Set("plenk_app_id", value.ToString(CultureInfo.InvariantCulture));
    }

    public static string? AppKey
    {
        get => VaroSettings.Get("plenk_app_key");
        set => VaroSettings.Set("plenk_app_key", value);
    }

    public static string? AppSecret
    {
        get => VaroSettings.Get("plenk_app_secret");
        set => VaroSettings.Set("plenk_app_secret", value);
    }

    public static PlenkEnvironment Environment
    {
        get => VaroSettings.Get("plenk_env") switch
        {
            null or "" => PlenkEnvironment.Prod,
            var name when Enum.GetNames<PlenkEnvironment>().Contains(name) => Enum.Parse<PlenkEnvironment>(name),
            var name => throw new FormatException($"plenk_env: '{name}' is not an environment."),
        };
        set => VaroSettings.Set("plenk_env", value.ToString());
    }

    /// <summary>Whether calls go to the environment's global endpoint.</summary>
    public static bool DSA
    {
        get => bool.Parse(VaroSettings.Get("plenk_dsa") ?? "False");
        set => VaroSettings.Set("plenk_dsa", value.ToString());
    }

    public static bool AdToastShow
    {
        get => bool.Parse(VaroSettings.Get("plenk_advertise_toast") ?? "False");
        set => VaroSettings.Set("plenk_advertise_toast", value.ToString());
    }

    public static string Version
    {
        get => PackageInfo.VersionAt("plenk_version");
        set => VaroSettings.Set("plenk_version", value);
    }

    /// <summary>What the older SDK mixed into its device ids.</summary>
    public static string? LegacySalt => VaroSettings.Get("plenk_legacy_salt");

    public static void SetDefault()
    {
        Environment = PlenkEnvironment.Qa;
        DSA = true;
        AdToastShow = true;
    }
}
