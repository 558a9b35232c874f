/*
 * Holds the monkey's random input: clicks, drags, the wheel, Escape, waiting and minimising the
 * window. The weighted list in the constructor picks among these moves, and points and repetitions
 * come from the same seeded _random. Most moves note in the Hand's journal what they do and on
 * which screen, for the failure report. PressAndHold leaves the button down, and LetGo releases it
 * before the next sensible move.
 */
using Cindra;
using Mosk.Ingame;

namespace Mosk.Dev;

partial class Monkey
{
    /// <summary>Also a little outside the window, where a drag can end.</summary>
    Vector2 AnyPoint => (new Vector2(_random.NextSingle(), _random.NextSingle()) - new Vector2(0.5f)) * Scene.Size * 1.05f;

    /// <summary>
    /// Each read draws a new point, so a drag that reads it twice gets two independent ends.
    /// </summary>
    Vector2 AnyCell => GameMode.Ingame.Current is null
        ? AnyPoint
        : Game.At(_random.Next(IngameBoard.BOARD_SIZE_X), _random.Next(IngameBoard.BOARD_SIZE_Y));

    static string Screen => SUIPanel.CurrentPanel?.GetType().Name ?? "no panel";

    void ClickAControl()
    {
        var controls = Game.Scene.FindAll<IClickHandler>(includeInactive: false)
            .OfType<Component>().Where(Game.CanReach).ToList();
        // Pick cannot choose from an empty list; it would index past the end.
        if (controls.Count == 0)
            return;
        var control = Pick(controls).Node;
        var name = control.GetInChildren<Label>(includeInactive: false)?.Text ?? control.GetInChildren<Picture>()?.Node.Name;
        ClickRepeatedly(control.WorldRect.Center, $"\"{name}\"");
    }

    void ClickAnywhere() => ClickRepeatedly(AnyPoint, "anywhere");

    void TapACell() => ClickRepeatedly(AnyCell, "a cell");

    void ClickRepeatedly(Vector2 point, string what)
    {
        // Four of the six entries are 1, so two thirds are single clicks, and double and triple
        // clicks get a sixth each.
        for (var clicks = Pick([1, 1, 1, 1, 2, 3]); clicks > 0; clicks--)
            Hand.Click(point, $"{what} at {point:F0} in {Screen}");
    }

    void DragAnObject() => Drag(
        AnyCell, GameMode.Ingame.Current is not null && OneIn(6) ? Game.Window.GetInventoryRect().WorldRect.Center : AnyCell);

    void DragAnywhere() => Drag(AnyPoint, AnyPoint);

    void Drag(Vector2 from, Vector2 to) => Hand.Drag(from, to, $"from {from:F0} to {to:F0} in {Screen}");

    /// <summary>The next moves happen with the button down, until one of them releases it.</summary>
    void PressAndHold()
    {
        var (from, to) = (AnyCell, AnyCell);
        Hand.Note($"press at {from:F0} and hold at {to:F0} in {Screen}");
        Game.Press(from);
        Game.MoveTo(to);
        // None of these five presses or releases the button itself, so the hold lasts through the
        // chosen move.
        Pick<Action>([PressEscape, Idle, JumpTheClock, LookAway, TurnTheWheel])();
    }

    void LetGo()
    {
        if (Game.Host.Pointer.IsDown)
            Game.Release();
    }

    void TurnTheWheel()
    {
        Hand.Note($"turn the wheel in {Screen}");
        // The upper bound is exclusive: -6 to 6 notches, zero included.
        Game.Wheel(AnyPoint, _random.Next(-6, 7));
    }

    void PressEscape() => Hand.Back(Screen);

    void Idle()
    {
        Hand.Note("wait");
        Game.Advance(_random.Next(1, 10));
    }

    void LookAway()
    {
        Hand.Note("minimise the window for a while");
        Game.Host.SetFocus(false);
        Game.Host.SetPaused(true);
        Game.Skip(TimeSpan.FromSeconds(_random.Next(600)));
        // These frames run while the game is paused, after the time has been skipped.
        Game.Step(3);
        Game.Host.SetPaused(false);
        Game.Host.SetFocus(true);
    }
}
