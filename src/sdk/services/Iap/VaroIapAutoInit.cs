namespace Varo.Iap;

/// <summary>Starts the store layer with the other modules.</summary>
sealed class VaroIapAutoInit : IVaroInit
{
    public Task InitAsync(string environment) => VaroIap.InitializeAsync(environment);
}
