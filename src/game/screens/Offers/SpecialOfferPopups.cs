namespace Mosk.UI;

// The UI manager finds a template by its panel's type, so each offer is a type of its own.

/// <summary>The offer that is made once to a new keeper.</summary>
public sealed class SpecialOfferPopup_Beginner : SpecialOfferPopupBase
{
    protected override Node Build() => Offer("offer_starter_title", "scenes/offer_starter", "offer_starter_pitch");
}

/// <summary>The offer that is made for a while to a player who has run out of energy.</summary>
public sealed class SpecialOfferPopup_Energy : SpecialOfferPopupBase
{
    protected override Node Build() => Offer("offer_energy_title", "scenes/offer_energy", "offer_energy_pitch");
}
