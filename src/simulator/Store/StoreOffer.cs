using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>A product of the simulated store's catalogue, with its price in both of the store's currencies.</summary>
public sealed record StoreOffer(string Id, string Title, decimal Dollars, decimal Won)
{
    /// <summary>The product as it is sold in the player's region, under its translated title if it has one.</summary>
    internal StoreProduct For(StoreProductSpec definition)
    {
        var title = SheetText.Find($"sim_product_{Id}") ?? Title;
        return SheetText.IsKorean ? new(definition, title, "KRW", Won) : new(definition, title, "USD", Dollars);
    }
}
