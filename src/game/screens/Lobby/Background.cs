namespace Mosk.UI;

// PENDING(screens)
public sealed class Background
{
    public static Background Instance => Host.Current.State<Background>();

    public void Load(Action InCallback) => InCallback();
}
