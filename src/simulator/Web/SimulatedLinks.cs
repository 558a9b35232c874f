using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>Shows the address that a phone would leave the game for.</summary>
public sealed class SimulatedLinks : IExternalLinks
{
    public void Open(string address) => Sheet.ChooseAsync("Link", $"A phone would now open\n{address}").Forget();
}
