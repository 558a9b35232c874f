using System.Reflection;

namespace Varo.Plenk;

/// <summary>Calls into modules that a build may leave out. Without the module, nothing happens.</summary>
static class PlenkModules
{
    public static object? Call(string module, string type, string operation, params object?[] arguments) =>
        VaroReflectionUtil.CallStatic(module, $"{module}.{type}", operation)
            ?.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);

    /// <summary>Also waits for the operation, if it is asynchronous.</summary>
    public static async Task CallAsync(string module, string type, string operation, params object?[] arguments)
    {
        if (Call(module, type, operation, arguments) is Task task)
        {
            await task;
        }
    }
}
