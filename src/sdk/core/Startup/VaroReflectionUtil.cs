using System.Reflection;

namespace Varo;

/// <summary>Finds entry points of modules that a build may lack. A module is a namespace of the SDK's library.</summary>
public static class VaroReflectionUtil
{
    /// <summary>Looks the public method up, and leaves calling it to the caller. Never fails.</summary>
    public static MethodInfo? CallStatic(string assemblyName, string? className, string methodName)
    {
        try
        {
            var module = typeof(VaroReflectionUtil).Assembly.GetTypes().Where(type => type.Namespace == assemblyName).ToList();
            if (module.Count == 0) return Missing($"{assemblyName} not found");

            var found = module.Find(type => type.FullName == className || type.Name == className);
            if (found is null) return Missing($"{className} not found");

            return found.GetMethod(methodName) ?? Missing($"{assemblyName}.{className}.{methodName} not found");
        }
        catch (Exception e)
        {
            return Missing(e.Message);
        }
    }

    static MethodInfo? Missing(string reason)
    {
        VaroLogger.Debug("[Reflection] " + reason);
        return null;
    }
}
