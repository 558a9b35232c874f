namespace Varo.Plenk.Result;

/// <summary>The player's consents to advertising by day and by night.</summary>
public sealed class PlenkTermsAgreeResult(bool advertiseDay, bool advertiseNight) : VaroBaseResult
{
    public bool AdvertiseDay { get; } = advertiseDay;

    public bool AdvertiseNight { get; } = advertiseNight;
}
