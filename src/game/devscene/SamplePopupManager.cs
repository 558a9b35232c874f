namespace Drask.Common;

/// <summary>The test scene's one popup and its toast.</summary>
public sealed class SamplePopupManager : Component
{
    readonly SamplePopupMessage _PopupMessage = new();
    readonly SampleToastMessage _ToastMessage = new();

    public void Init()
    {
        _PopupMessage.Init();
        _ToastMessage.Init();
    }

    public void ShowPopup(string message, string title) => _PopupMessage.Show(message, title);

    public void ShowToast(string message) => _ToastMessage.Show(message);

    protected override Node Build() => Group(_PopupMessage, _ToastMessage).Fill();
}
