using System.Reflection;

namespace Mosk.Dev;

/// <summary>Finds the static methods that carry an attribute, so that a new shot or figure is just a new method.</summary>
static class Registry
{
    public static IEnumerable<(string Name, T Run)> Find<TAttribute, T>(string? only) where TAttribute : Attribute where T : Delegate =>
        from type in typeof(Registry).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        let name = $"{type.Name}.{method.Name}"
        where method.IsDefined(typeof(TAttribute)) && name.Contains(only ?? "", StringComparison.OrdinalIgnoreCase)
        orderby name
        select (name, method.CreateDelegate<T>());
}
