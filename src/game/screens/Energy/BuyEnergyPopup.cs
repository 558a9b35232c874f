namespace Mosk.UI;

// PENDING(screens)
public sealed class BuyEnergyPopup : SUIPanel
{
    public enum OpenReason { GeneratorClick_NotEnoughStamina }

    protected override Node Build() => Popup(Frame(null, BackPress).Tall(400));
}
