namespace Varo;

/// <summary>A module's start-up hook. It needs a parameterless constructor and a row in <see cref="VaroBase"/>.</summary>
public interface IVaroInit
{
    Task InitAsync(string environment);
}

/// <summary>Starts the SDK's modules.</summary>
public static class VaroBase
{
    // By name, so that the core depends on no module and a module can be left out of a build.
    static readonly string[] Hooks =
    [
        "Varo.Event.VaroEventAutoInit",
        "Varo.Http.VaroHttpCacheAutoInit",
        "Varo.Iap.VaroIapAutoInit",
        "Varo.Firebase.Auth.VaroFirebaseAuthAutoInit",
    ];

    /// <summary>Runs the hooks one after the other. One that fails is logged, and its module stays uninitialised.</summary>
    public static Task InitVaroModulesAsync(string environment) =>
        RunHooksAsync(Hooks.Select(typeof(VaroBase).Assembly.GetType).OfType<Type>(), environment);

    internal static async Task RunHooksAsync(IEnumerable<Type> hooks, string environment)
    {
        foreach (var type in hooks)
        {
            try
            {
                if (Activator.CreateInstance(type) is IVaroInit hook) await hook.InitAsync(environment);
            }
            catch (Exception e)
            {
                VaroLogger.Error(e);
            }
        }
    }
}
