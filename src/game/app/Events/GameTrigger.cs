namespace Cindra;

/// <summary>Callbacks chained by key, without arguments or ids. Game events go through <see cref="GameManager"/>.</summary>
public sealed class GameTrigger
{
    readonly Dictionary<string, Action> _triggers = [];

    public static GameTrigger Instance => Host.Current.State<GameTrigger>();

    public void Registered(string InTriggerKey, Action InCallback) =>
        _triggers[InTriggerKey] = _triggers.GetValueOrDefault(InTriggerKey) + InCallback;

    public void BroadCast(string InTriggerKey) => _triggers.GetValueOrDefault(InTriggerKey)?.Invoke();
}
