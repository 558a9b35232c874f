using Varo.Event;
using Varo.Plenk.Service;

namespace Varo.Plenk;

/// <summary>How the player wants to reach the customer centre.</summary>
public enum FormType
{
    Board,
    Mail,
}

/// <summary>The platform's help pages.</summary>
public sealed class PlenkCustomerCenter
{
    internal PlenkCustomerCenter() { }

    public Task OpenAsync(FormType formType, string? languageIso = null) =>
        VaroEvent.LogTaskEventAsync("plenk_customer_center", PlenkCustomerCenterService.OpenCustomerCenter(formType, languageIso),
            new("formType", formType.ToString()), new("languageIso", languageIso));
}
