using Cindra;

namespace Mosk.Tests.Framework;

/// <summary>A shell with a few plain panels, of which <see cref="MainWindow"/> is shown.</summary>
static class Panels
{
    /// <summary>The node that the curtain lies right behind; null while it is away.</summary>
    public static Node? BehindCurtain => UIManager.Instance.Curtain.Node is { IsActive: true } curtain
        ? curtain.Parent!.Children[curtain.SiblingIndex + 1]
        : null;

    public static TestHost Start()
    {
        var host = Shell.Start();
        Add<MainWindow>();
        Add<OtherWindow>();
        Add<FirstPopup>();
        Add<SecondPopup>();
        UIManager.Instance.Show<MainWindow>().Calls.Clear();
        return host;

        void Add<T>() where T : SUIPanel, new() =>
            host.Host.Assets.AddTemplate(UIManager.AddressOf(typeof(T).Name), () => new T());
    }
}

abstract class NotingPanel : SUIPanel
{
    public List<string> Calls { get; } = [];
    public Action? WhenHidden { get; set; }

    public override void OnShow(object?[] pArgv)
    {
        base.OnShow(pArgv);
        Calls.Add("show");
    }

    public override void OnHide()
    {
        Calls.Add("hide");
        WhenHidden?.Invoke();
    }

    public override void OnReShow() => Calls.Add("back");

    public override void OnFocus() => Calls.Add("focus");
}

sealed class MainWindow : NotingPanel;

sealed class OtherWindow : NotingPanel;

sealed class FirstPopup : NotingPanel
{
    protected override Node Build() => Popup(Kit.Frame(null, BackPress).Sized(600, 400));
}

sealed class SecondPopup : NotingPanel
{
    protected override Node Build() => Popup(Kit.Frame(null, BackPress).Sized(500, 300), closesAtOnce: true);
}

/// <summary>A popup whose art is drawn only once the test lets it.</summary>
sealed class PaintedPopup(ManualResetEventSlim painting) : NotingPanel
{
    protected override Node Build() =>
        Popup(Kit.Frame(null, BackPress).Sized(500, 300)
            .With(Views.Picture(new Sprite("slow", new Vector2(100), (_, _) => painting.Wait(TimeSpan.FromSeconds(30))), size: 100)));
}
