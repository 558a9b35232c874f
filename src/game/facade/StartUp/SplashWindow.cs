namespace Mosk.UI;

// PENDING(facade): on a tap it reads the tables from the content folder and the record from the local store.
public sealed class SplashWindow : SUIPanel
{
    Action? _completeEvent;
    bool _isStarting;

    public void RegisteredCompleteEvent(Action InCallback) => _completeEvent += InCallback;

    public override void OnShow(object?[] pArgv) => _isStarting = false;

    protected override Node Build() => Group(Picture("scenes/title"), Picture("scenes/logo").At(0, 410)).Fill()
        .Having(new SUIButton { onClick = Start });

    void Start()
    {
        if (_isStarting)
            return;
        _isStarting = true;
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Host.Current.Assets.ContentFolder, "tables"), "*.json"))
            TableManager.Instance.Append(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
        PlayerData.Instance.Initialize(() => _completeEvent?.Invoke(), () => _isStarting = false);
    }
}
