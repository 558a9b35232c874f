/*
 * Carries five independent switches for one call, all false by default, so an option built without
 * arguments switches nothing off. No property has a setter, so one instance can be shared by many
 * calls.
 */
namespace Drask.Network;

/// <summary>Switches off, for one call, the error handler or any of the four hooks.</summary>
public sealed class ApiCallOption(
    bool disableApiErrorHandler = false,
    bool disableOnWillExecute = false,
    bool disableOnDidComplete = false,
    bool disableOnStartApi = false,
    bool disableOnEndApi = false)
{
    public static ApiCallOption AllDisableOption { get; } = new(true, true, true, true, true);

    public bool DisableApiErrorHandler { get; } = disableApiErrorHandler;
    public bool DisableOnWillExecute { get; } = disableOnWillExecute;
    public bool DisableOnDidCompplete { get; } = disableOnDidComplete;
    public bool DisableOnStartApi { get; } = disableOnStartApi;
    public bool DisableOnEndApi { get; } = disableOnEndApi;
}
