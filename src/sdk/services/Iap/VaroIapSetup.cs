namespace Varo.Iap;

/// <summary>The store layer's switch in the SDK settings.</summary>
public static class VaroIapSetup
{
    const string VaroUseIap = "varo_use_iap";

    public static bool Use
    {
        get => bool.Parse(VaroSettings.Get(VaroUseIap) ?? "True");
        set => VaroSettings.Set(VaroUseIap, value.ToString());
    }
}
