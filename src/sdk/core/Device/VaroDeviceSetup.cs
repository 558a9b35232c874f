namespace Varo.Device;

/// <summary>What an iPhone build tells the player when it asks to track them.</summary>
public static class VaroDeviceSetup
{
    public const string VaroUseIosUserTrackingUsageDescription = "varo_use_ios_user_tracking_usage_description";
    public const string VaroIosUserTrackingUsageDescription = "varo_ios_user_tracking_usage_description";

    public static bool UseIosUserTrackingUsageDescription
    {
        get => bool.Parse(VaroSettings.Get(VaroUseIosUserTrackingUsageDescription) ?? "False");
        set => VaroSettings.Set(VaroUseIosUserTrackingUsageDescription, value.ToString());
    }

    public static string? IosUserTrackingUsageDescription
    {
        get => VaroSettings.Get(VaroIosUserTrackingUsageDescription);
        set => VaroSettings.Set(VaroIosUserTrackingUsageDescription, value);
    }
}
