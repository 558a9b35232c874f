namespace Varo.Plenk;

/// <summary>The little that the SDK draws itself.</summary>
public static class PlenkUi
{
    /// <summary>Over the game and over a web page that is just closing.</summary>
    const int CanvasOrder = 32_000;

    sealed class Shared
    {
        public Canvas? Canvas;
        public Node? _advertisePolicyObject;
    }

    /// <summary>Confirms a change of the advertising consents. It replaces a toast that is still showing.</summary>
    public static void ShowAdvertisePolicyToast(bool adDayAgree, bool adNightAgree)
    {
        var shared = Host.Current.State<Shared>();
        shared._advertisePolicyObject?.Destroy();
        shared.Canvas ??= Host.Current.Scene.AddCanvas(nameof(PlenkUi), CanvasOrder);
        var toast = new AdvertisePolicyToastScript();
        shared._advertisePolicyObject = toast.Node;
        toast.Node.SetParent(shared.Canvas.Node);
        toast.Show(adDayAgree, adNightAgree);
    }
}
