namespace Varo.Plenk.Service;

/// <summary>Passes push requests on to the optional push module. This build has none, so they end at once.</summary>
static class PlenkMessageService
{
    public static Task RegisterTokenAsync() => CallAsync(nameof(RegisterTokenAsync));

    public static Task SyncTopicAsync(List<string> subscription, List<string> unsubscription) =>
        CallAsync(nameof(SyncTopicAsync), subscription, unsubscription);

    public static Task ClearAsync() => CallAsync(nameof(ClearAsync));

    static Task CallAsync(string operation, params object?[] arguments) =>
        PlenkModules.CallAsync("Varo.Plenk.Message", "PlenkMessageInternal", operation, arguments);
}
