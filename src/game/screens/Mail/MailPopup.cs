namespace Mosk.UI;

// PENDING(lobby)
public sealed class MailPopup : SUIPanel
{
    protected override Node Build() => Popup(Frame(null, BackPress).Tall(400));
}
