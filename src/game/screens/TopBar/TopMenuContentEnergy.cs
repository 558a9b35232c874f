/*
 * Counts the player's current life, which is read from PlayerData and not from the inventory.
 */
namespace Mosk.UI;

/// <summary>The top bar's energy count.</summary>
public sealed class TopMenuContentEnergy(Label text, Node icon) : TopMenuContentBase(text, icon, "arrive_energy")
{
    protected override int LiveValue => PlayerData.Instance.GetCurrentLife();

    protected override string Format(int value) => value.ToText();

    /// <summary>
    /// Lets TopMenu follow the energy again after a reward's flight had paused it.
    /// </summary>
    protected override void OnCounted() => TopMenu.Instance.IsRunningLifeUpdate = true;
}
