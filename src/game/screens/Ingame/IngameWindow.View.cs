/*
 * Builds the board screen as a stack of layers, in which a later child lies over an earlier one.
 * The board and its buttons come first, then the night sheet, the safe area for the top menu, the
 * tutorial, guide and message containers, and last the curtain that blocks input. Build also sets
 * the clips, nodes and tween that the rest of the window uses, so none of them may be read before
 * it has run.
 */
using Mosk.Ingame;

namespace Mosk.UI;

partial class IngameWindow
{
    const float BottomRow = -583;

    readonly HudTask _hudTask = new();
    readonly HudReward _hudReward = new();
    readonly DailyMissionButton _dailyMission = new();
    readonly HudGuide _hudGuide = new();
    readonly Node _focusContainer = Group().Fill(), _guideContainer = Group().Fill(), _floatingContainer = Group().Fill(8);
    HudQuest _hudQuest = null!;
    Node _inventoryRect = null!;
    Tween _inventoryGuideTween = null!;

    // The board comes after what surrounds it, so that a held object passes over all of that.
    protected override Node Build()
    {
        // Clear at rest: opening fades the sheet from full to nothing, and closing brings it back.
        var night = Shape(Theme.Night).Fill().Faded(0);
        _hudQuest = new HudQuest(_hudReward.Hidden(), OnDragScrollView);
        _openAnimationClip = new Clip("Open", 0.22f).Fade(night, 1, 0);
        _closeAnimationClip = new Clip("Close", 0.16f).Fade(night, 0, 1, Ease.InQuad);

        // Arguments are evaluated in order, so _inventoryRect is set before IngameBoard receives
        // it. Moving the board ahead of the button would pass null.
        return Group(
            Group(
                Picture("scenes/board"),
                Group(
                    _hudQuest.At(72, 454),
                    Pressable(_hudTask.At(-284, 434), OnClickTask),
                    _dailyMission.At(-284, 532).Hidden()).Named("Container_Top"),
                _inventoryRect = InventoryButton().At(-299, BottomRow),
                TileButton(Theme.Navigate, "ui/lobby", "hud_lobby", OnClickLobby).At(299, BottomRow),
                _hudGuide.At(0, BottomRow),
                new IngameBoard(_inventoryRect, _hudReward).At(0, -86)).Fill().Named("Container_Ingame"),
            night,
            safeRect = Group().Fill(),
            _focusContainer,
            _guideContainer,
            _floatingContainer,
            _inputBlockCurtain = Group().Fill().Blocking().Hidden()).Fill().Having(_animation = new ClipPlayer());
    }

    // The hint swells a node around the button, whose own scale belongs to its press.
    Node InventoryButton()
    {
        var button = TileButton(Theme.Navigate, "ui/backpack", "hud_inventory", OnClickInventory);
        var holder = Group(button).Sized(button.Box.Width, button.Box.Height);
        // Each swell takes 0.45 seconds and the yoyo returns the same way, so a full cycle lasts
        // 0.9 seconds.
        _inventoryGuideTween = holder.ScaleTo(1.14f, 0.45f, Ease.InOutSine).Looping(LoopMode.Yoyo).Pause();
        return holder;
    }
}
