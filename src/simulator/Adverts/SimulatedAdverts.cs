/*
 * Plays the part of an advert network for any unit and reports each step through Notified. Load
 * marks a unit as ready, Show uses that mark up and starts PlayAsync, and PlayAsync runs the panel
 * and raises Displayed, RewardReceived if it was watched to the end, and Hidden, in that order.
 */
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>Adverts played in our own window. One is always to be had while the network is reachable.</summary>
public sealed class SimulatedAdverts : IAdverts
{
    readonly HashSet<string> _loaded = [];
    bool _isShowing;

    public event Action? Initialized;

    public event Action<AdvertNotice>? Notified;

    static bool IsOnline => Host.Current.App.IsNetworkReachable;

    public void Initialize(string sdkKey) => Host.Current.Post(() => Initialized?.Invoke());

    public void Load(string unitId) =>
        Host.Current.Post(() =>
        {
            if (!IsOnline)
            {
                Notify(unitId, AdvertEvent.LoadFailed, AdvertError.NoNetwork);
                return;
            }

            _loaded.Add(unitId);
            Notify(unitId, AdvertEvent.Loaded);
        });

    public bool IsReady(string unitId) => _loaded.Contains(unitId);

    public void Show(string unitId)
    {
        if (_isShowing)
            Notify(unitId, AdvertEvent.DisplayFailed, AdvertError.AlreadyShowing);
        else if (!_loaded.Remove(unitId))
            Notify(unitId, AdvertEvent.DisplayFailed, AdvertError.NotReady);
        else if (!IsOnline)
            Notify(unitId, AdvertEvent.DisplayFailed, AdvertError.NoNetwork);
        else
            PlayAsync(unitId).Forget();
    }

    async Task PlayAsync(string unitId)
    {
        _isShowing = true;
        // Runs up to its first wait, so the sheet is open before Displayed is raised.
        var watching = AdvertPanel.WatchAsync();
        Notify(unitId, AdvertEvent.Displayed);
        var watchedToEnd = await watching;

        // Reset before the last notices, so that a handler of Hidden can show the next advert at
        // once.
        _isShowing = false;
        if (watchedToEnd)
            Notify(unitId, AdvertEvent.RewardReceived);
        Notify(unitId, AdvertEvent.Hidden);
    }

    void Notify(string unitId, AdvertEvent what, int errorCode = 0) =>
        Notified?.Invoke(new AdvertNotice(unitId, what, errorCode));
}
