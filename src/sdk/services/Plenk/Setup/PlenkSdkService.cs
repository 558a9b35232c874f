using Varo.Event;
using Varo.Http;
using Varo.Plenk.Result;

namespace Varo.Plenk.Service;

/// <summary>Starts the platform SDK: the environment, the modules, the remote configuration and the legacy data.</summary>
public static class PlenkSdkService
{
    static readonly TimeSpan ConfigTimeout = TimeSpan.FromSeconds(10);

    /// <summary>The modules that a build may hold. Each is a namespace of this assembly.</summary>
    static IEnumerable<string> Modules =>
        typeof(PlenkSdk).Assembly.GetTypes().Select(type => type.Namespace ?? "")
            .Where(name => name.Contains("Plenk")).Distinct();

    sealed class Shared
    {
        public bool IsInitialized;
    }

    public static class Data
    {
        /// <summary>The environment of the last initialisation.</summary>
        public static string? Environment
        {
            get => PlenkStored.Get("plenk_environment");
            set => PlenkStored.Set("plenk_environment", value);
        }

        /// <summary>The last remote configuration that could be read.</summary>
        public static string? Config
        {
            get => PlenkStored.Get("plenk_config");
            set => PlenkStored.Set("plenk_config", value);
        }
    }

    public static PackageInfo PackageInfo => new("plenk", PlenkSettings.Version);

    public static bool IsInitialized
    {
        get => Host.Current.State<Shared>().IsInitialized;
        private set => Host.Current.State<Shared>().IsInitialized = value;
    }

    /// <summary>Puts the SDK into its state of program start.</summary>
    public static void Reload()
    {
        VaroLogger.Info("[PlenkSdk] Reload");
        IsInitialized = false;
        PlenkConstants.Reload();
    }

    public static async Task<bool> InitAsync(string environment)
    {
        if (IsInitialized)
        {
            VaroLogger.Info("[PlenkSdk] Already Init");
            return false;
        }

        IsInitialized = true;
        InitEnvironment(environment);
        if (VaroLogger.LogLevel >= VaroLogger.Level.Debug)
        {
            VaroLogger.Debug("Plenk SDK assembly list: " + Modules.ToJsonArray());
        }

        await VaroBase.InitVaroModulesAsync(environment).WarnOnFailure("[Varo] Initialize");
        VaroLogger.Info($"Plenk SDK initialized ({PackageInfo.Version})");
        await InitConfigAsync();
        if (PlenkMigrationService.Migrate())
        {
            VaroEvent.SetEnabled(true);
        }

        TagAnalytics();
        return true;
    }

    /// <summary>A login of one environment means nothing in another, so a change wipes every preference and credential.</summary>
    public static void InitEnvironment(string environment)
    {
        var stored = Data.Environment;
        if (stored == environment)
        {
            return;
        }

        if (stored is not null)
        {
            VaroDataCacheManager.Clear();
        }

        Data.Environment = environment;
    }

    public static async Task InitConfigAsync()
    {
        try
        {
            if (await FetchConfigAsync() is { Event: { Enabled: true } section })
            {
                await VaroEvent.AddEventHttpCollectorAsync(PlenkSettings.AppId, new VaroEventHttpConfig
                {
                    Url = section.Url,
                    ExcludeEvents = section.ExcludeEvents ?? [],
                    Period = section.Period,
                    MaxCount = section.MaxCount,
                });
            }
        }
        catch (Exception failure)
        {
            VaroLogger.Warn($"[PlenkSdk] InitConfigAsync error: {failure}");
        }
    }

    /// <summary>The platform's configuration, else the stored one, else null.</summary>
    public static async Task<PlenkConfigResponse?> FetchConfigAsync()
    {
        try
        {
            var url = $"{PlenkConstants.Domain.Static}/app/{PlenkSettings.AppId}/config/{PlenkUtil.GetCurrentPlatform()}.json";
            var text = (await VaroHttpCache.GetAsync(url, VaroHttpCache.Policy.Http).WithTimeout(ConfigTimeout)).GetTextData();
            // Parsed first: an unreadable answer must not replace the copy that we would fall back on.
            var config = PlenkConfigResponse.FromJson(text);
            Data.Config = text;
            return config;
        }
        catch (Exception failure)
        {
            VaroLogger.Warn($"[PlenkSdk] FetchConfigAsync error: {failure}");
            return Data.Config is { } stored ? PlenkConfigResponse.FromJson(stored) : null;
        }
    }

    internal static void TagAnalytics() => VaroEvent.SetUserProperty("plenk_ver", PackageInfo.Version);
}
