using System.Globalization;
using Mosk.Platform;

namespace Mosk.Simulator;

/// <summary>A product of the simulated store's catalogue, with its price in both of the store's currencies.</summary>
public sealed record StoreOffer(string Id, string Title, decimal Dollars, decimal Won)
{
    /// <summary>The product as it is sold in the player's region.</summary>
    internal StoreProduct For(StoreProductSpec definition, CultureInfo culture) =>
        culture.TwoLetterISOLanguageName == "ko" ? new(definition, Title, "KRW", Won) : new(definition, Title, "USD", Dollars);
}
