using Varo.Plenk.Error;

namespace Varo.Plenk;

/// <summary>The origins of one environment's REST API and static files. Paths are appended to them as they are.</summary>
public sealed record PlenkDomain(string Api, string Static)
{
    public static PlenkDomain Get(PlenkEnvironment environment)
    {
        var origins = Host.Current.Service<PlenkOrigins>();
        var (standard, global, files) = environment switch
        {
            PlenkEnvironment.Dev => (origins.DevApi, origins.QaGlobalApi, origins.TestStatic),
            PlenkEnvironment.Qa => (origins.QaApi, origins.QaGlobalApi, origins.TestStatic),
            PlenkEnvironment.Stress => (origins.StressApi, origins.StressApi, origins.DevStatic),
            PlenkEnvironment.Rdy => (origins.RdyApi, origins.RdyApi, origins.TestStatic),
            _ => (origins.ProdApi, origins.ProdGlobalApi, origins.ProdStatic),
        };
        return new(Checked((PlenkSettings.DSA ? global : standard) ?? origins.Api), Checked(files ?? origins.Static));

        string Checked(string? origin) =>
            origin?.TrimEnd('/') ?? throw new PlenkException($"No origin is set for {environment}.");
    }
}

/// <summary>What stays fixed for the run once it has been read.</summary>
public static class PlenkConstants
{
    sealed class Shared
    {
        public PlenkDomain? Domain;
    }

    public static PlenkDomain Domain => Host.Current.State<Shared>().Domain ??= PlenkDomain.Get(PlenkSettings.Environment);

    internal static void Reload()
    {
        VaroLogger.Info("[PlenkConstants] Reload");
        Host.Current.State<Shared>().Domain = null;
    }
}
