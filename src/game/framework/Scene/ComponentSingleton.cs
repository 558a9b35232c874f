namespace Cindra;

/// <summary>
/// A manager of which the scene holds one. The newest is the one; when that is destroyed the scene is searched.
/// </summary>
public abstract class ComponentSingleton<T> : Component where T : ComponentSingleton<T>
{
    protected ComponentSingleton() => Host.Current.State<Slot>()._instance = (T)this;

    /// <summary>Callers take the scene to have it; none is ever made here.</summary>
    public static T Instance
    {
        get
        {
            var slot = Host.Current.State<Slot>();
            return slot._instance is { IsDestroyed: false } ? slot._instance : (slot._instance = Host.Current.Scene.Find<T>())!;
        }
    }

    public static bool IsNull => Host.Current.State<Slot>()._instance is not { IsDestroyed: false };

    sealed class Slot
    {
        public T? _instance;
    }
}
