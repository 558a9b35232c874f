namespace Mosk.UI;

// PENDING(screens)
public sealed class BuyEnergyPopup : SUIPanel
{
    public enum OpenReason { GeneratorClick_NotEnoughStamina }
}
