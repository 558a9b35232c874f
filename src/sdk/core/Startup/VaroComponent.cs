namespace Varo;

/// <summary>Relays the app's pause (true) and resume (false) to the SDK's plain classes.</summary>
public sealed class VaroComponent : Component
{
    Action<bool>? PauseEvent;

    public static event Action<bool> OnAppPauseEvent
    {
        add => VaroComponentFactory.GetComponent<VaroComponent>()!.PauseEvent += value;
        remove => VaroComponentFactory.GetComponent<VaroComponent>()!.PauseEvent -= value;
    }

    protected override void OnCreate() => Host.Current.PauseChanged += HandleAppPause;

    protected override void OnDestroy() => Host.Current.PauseChanged -= HandleAppPause;

    void HandleAppPause(bool paused) => PauseEvent?.Invoke(paused);
}
