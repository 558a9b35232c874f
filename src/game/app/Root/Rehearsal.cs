using Drask;
using Mosk.Ingame;

namespace Cindra;

/// <summary>
/// Spends the title's waiting time on what the first showing of each screen would cost: it builds a copy of one view a frame,
/// has its art drawn on a worker thread and throws it away. It starts over when the window has changed its size.
/// </summary>
sealed class Rehearsal : Component
{
    static readonly string[] SmallArt = ["objects", "icons", "ui", "portraits"];

    float? _scale;
    Routine? _running;

    public bool IsDone => _running is { IsRunning: false };

    static AssetStore Assets => Host.Current.Assets;

    protected override void OnUpdate()
    {
        if (_scale == Host.Current.Scene.ArtScale)
            return;
        _scale = Host.Current.Scene.ArtScale;
        _running?.Stop();
        _running = Node.Run(Rehearse());
    }

    static IEnumerator<Yield> Rehearse()
    {
        // The first picture comes first.
        yield return Yield.NextFrame;
        foreach (var view in Views())
        {
            var drawing = Host.Current.Scene.PrepareArt(view);
            view.Destroy();
            drawing.Forget();
            yield return Yield.Until(() => drawing.IsCompleted);
        }
    }

    /// <summary>In the order of need. The lobby's paintings are too large to keep, so its background prepares its own.</summary>
    static IEnumerable<Node> Views()
    {
        string[] first = [UIManager.AddressOf(nameof(CommonPopup)), UIManager.AddressOf(nameof(IngameWindow))];
        foreach (var address in first)
            yield return Copy(address);
        foreach (var size in Block.ObjectArtSizes)
            yield return Group([.. Assets.ArtIn("objects").Select(art => Picture(art, size))]);
        if (LoginManager.Instance.CheckLogin() == LoginType.None)
            yield return Copy(IntroCinematic.Path);

        // The tables decide which of these shows at which size. Reading the file is most of the work, and any size does that.
        foreach (var folder in SmallArt)
            yield return Group([.. Assets.ArtIn(folder).Select(art => Picture(art, size: 1))]);
        foreach (var address in Assets.Addresses.Except(first).Where(IsEverydayView).ToList())
            yield return WithoutLargeSurfaces(Copy(address));
    }

    // Most frames and cards take their size from what a showing puts into them: they would be painted and kept in vain.
    static Node WithoutLargeSurfaces(Node view)
    {
        Layout.Rebuild(view);
        foreach (var surface in view.GetAllInChildren<Surface>(includeInactive: true))
            surface.Enabled &= surface.Box.Width < Scene.Size.X / 2;
        return view;
    }

    static bool IsEverydayView(string address) =>
        address == BlockPool.TemplateAddress || (address.StartsWith("UI/", StringComparison.Ordinal) && !IsPainting(address));

    static bool IsPainting(string address) =>
        address == IntroCinematic.Path || address == UIManager.AddressOf(nameof(SplashWindow)) || address.Contains("/BG/");

    static Node Copy(string address) => ResourceManager.Instance.Create(address);
}
