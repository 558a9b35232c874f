using Mosk.Ingame;
using Step = Mosk.Ingame.IngameTutorialAttribute.Type;

namespace Mosk.UI;

/// <summary>Shows the first reward that waits to be placed, and how many wait. A tap puts it on the board.</summary>
public sealed partial class HudReward : Component
{
    string _currentItemKey = "";

    public Node GetRoot() => Node;

    public void Refresh()
    {
        var waiting = PlayerData.Instance.GetRewardInventorySystem().ExportAttribute().items;
        Node.SetActive(waiting.Count > 0);
        if (waiting.Count == 0)
            return;

        _currentItemKey = waiting[0];
        _stockRoot.SetActive(waiting.Count > 1);
        _stock.Text = waiting.Count.ToText();
        var tables = TableManager.Instance;
        if ((tables.Get<Packages>(_currentItemKey)?.imgName ?? tables.Get<Object_list>(_currentItemKey)?.imgName) is { } art)
            _icon.Sprite = art.ToSprite(Define.ATLAS_INGAME_OBJECT);
        else
            Log.Error($"알수없는 보상 타입 {_currentItemKey}");
    }

    public void OnClickReward()
    {
        // These steps name their cells, and a reward that landed on one would make them impossible.
        if (TutorialManager.Instance.GetCurrentTutorial()?.type is Step.Generator or Step.Merge)
            return;
        if (GameMode.Ingame.Current is not { } mode)
            return;

        mode.GetRewardSlotItem(_currentItemKey, isPlaced =>
        {
            if (isPlaced)
                Refresh();
            else
                Refuse(mode);
        });
        mode.SetDisablePlayGuide();
    }

    void Refuse(GameMode.Ingame mode)
    {
        mode.GetInGameWindow().ShowFloatingText("alert_board_full".ToLocalization(), Node.WorldRect.Center);
        "floating_alert".ToPlayAudio();
    }
}
