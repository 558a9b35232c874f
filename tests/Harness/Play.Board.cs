using Mosk.Ingame;
using Mosk.UI;

namespace Mosk.Harness;

// The board, played through the pointer. Cell (0, 0) is at the bottom left.
partial class Play
{
    public GameMode.Ingame Mode => GameMode.Ingame.Current ?? throw new InvalidOperationException("The board is not on screen.");
    public IngameWindow Window => Mode.GetInGameWindow();
    public IngameBoard Board => Scene.Find<IngameBoard>()!;
    public HudGuide GuideBar => Scene.Find<HudGuide>()!;

    public Vector2 At(int x, int y) => Board.GetCellWorldPosition(x, y);

    public void Tap(int x, int y, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Click(At(x, y));
    }

    public void Drag((int X, int Y) from, (int X, int Y) to) => Drag(At(from.X, from.Y), At(to.X, to.Y));

    /// <summary>Drops a cell's object on the inventory button.</summary>
    public void Store(int x, int y) => Drag(At(x, y), Window.GetInventoryRect().WorldRect.Center);

    /// <summary>Clicks a button of the guide bar, which must be showing.</summary>
    public void Click(HudGuide.ButtonType button)
    {
        Until(() => !GuideBar.IsSettling);
        Click(GuideBar.GetButton(button) is { IsActive: true } shown
            ? shown
            : throw new InvalidOperationException($"The guide bar does not offer {button}."));
    }
}
