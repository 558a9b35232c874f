namespace Varo;

/// <summary>Keeps the SDK's components on one invisible node of the scene.</summary>
public static class VaroComponentFactory
{
    public const string HostObjectName = "VaroPlugin";

    public enum IfNotExist { AddNew, ReturnNull }

    internal static Node HostObject
    {
        get
        {
            var shared = Host.Current.State<Shared>();
            if (shared.HostObject is not { IsDestroyed: false })
                shared.HostObject = Host.Current.Scene.Add(new Node(HostObjectName));
            return shared.HostObject;
        }
    }

    public static T AddComponent<T>() where T : Component, new() => HostObject.Add<T>();

    public static T? GetComponent<T>(IfNotExist ifNotExist = IfNotExist.AddNew) where T : Component, new() =>
        HostObject.Get<T>() ?? (ifNotExist == IfNotExist.AddNew ? AddComponent<T>() : null);

    sealed class Shared
    {
        public Node? HostObject;
    }
}
