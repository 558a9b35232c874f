namespace Mosk.UI;

// PENDING(screens)
public sealed class TaskPopup : SUIPanel
{
    protected override Node Build() => Popup(Frame(null, BackPress).Tall(400));
}
