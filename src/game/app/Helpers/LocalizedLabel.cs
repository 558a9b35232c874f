namespace Cindra;

/// <summary>Keeps the label on its node showing the text of one key, in the current language.</summary>
public sealed class LocalizedLabel : Component
{
    public string LocalizationKey = "";

    Label? _component;

    public void Refresh()
    {
        if (!LocalizationKey.IsNullOrEmpty())
            SetText(LocalizationKey);
    }

    /// <summary>Shows another key's text until the next refresh.</summary>
    public void SetText(string? pKey) => (_component ??= Node.Get<Label>())?.Text = pKey.ToLocalization();

    protected override void OnEnable() => Refresh();
}
