namespace Mosk.Ingame.Setting;

/// <summary>One cell of a board layout that is being authored.</summary>
public sealed class IngameBlockSetting : Component
{
    public CellLockState state;
    public string key = "";
    public Picture? _icon, _lock;

    public IngameBoardSetting.BlockAttribute Export() => new() { key = key, state = state };
}
