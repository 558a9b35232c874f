namespace Mosk;

/// <summary>The advertising account. The simulated adverts accept any values.</summary>
public sealed class AdvertSettings
{
    public string SdkKey { get; set; } = new('0', 86);

    public string RewardedUnitId { get; set; } = new('0', 16);
}
