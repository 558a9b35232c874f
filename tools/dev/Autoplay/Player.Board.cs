/*
 * Chooses and makes one move on the merge board. PlayBoard surveys the board afresh on each call
 * and tries its choices in turn: one that has nothing to do answers false, and the first to answer
 * true ends the move. The whole answer is false only when Generate lacks energy and FetchEnergy
 * finds no way to more, which tells the caller of Act that the visit is over.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.System;
using Mosk.UI;
using Step = Mosk.Ingame.IngameTutorialAttribute.Type;

namespace Mosk.Dev;

partial class Player
{
    bool PlayBoard()
    {
        var board = new BoardSurvey(Game.Board, Game.Window.GetHudQuest());
        if (TutorialManager.Instance.GetCurrentTutorial() is { } step)
            return Follow(step);
        // The order is the priority. MakeRoom answers true on a full board, so Generate is reached
        // only when a cell is free.
        return HandIn() || ClaimMissions() || Merge(board) || PlaceReward(board) || OpenChest(board) || Collect(board)
            || MakeRoom(board) || Generate(board);
    }

    /// <summary>
    /// True in each case: a step with nothing to hand in is waited out and does not end the visit.
    /// </summary>
    bool Follow(IngameTutorialAttribute step) => step.type switch
    {
        Step.Generator or Step.ObjectClick => Tap(Game.Board.GetCell(step.pointerDown.x, step.pointerDown.y)!),
        Step.Merge => Merge(
            Game.Board.GetCell(step.pointerDown.x, step.pointerDown.y)!, Game.Board.GetCell(step.pointerUp.x, step.pointerUp.y)!),
        Step.BubblePop => Click(Game.Window.GetBubblePopButton(), "to pop the first bubble"),
        _ => HandIn() || true,
    };

    bool HandIn()
    {
        if (Game.Window.GetHudTask().CompleteButton is { IsActive: true } finish)
            return Click(finish, $"to finish task {Record.GetQuestSystem().ExportAttribute().TaskKey}");
        return Game.Window.GetHudQuest().Items.FirstOrDefault(item => item.CompleteButton.IsActive) is { } ready
            && Click(ready.CompleteButton, $"to hand in quest {ready.GetQuest().key}");
    }

    bool Merge(BoardSurvey board) => board.FindMerge() is var (from, to) && Merge(from, to);

    bool Merge(Cell from, Cell to)
    {
        // Read before the drag, which can change both cells. If A is dropped on A and the target
        // then holds B, that counts as a merge; a target that still holds A does not.
        var key = from.ObjectKey;
        hand.Drag(Game.At(from.X, from.Y), Game.At(to.X, to.Y), $"{Name(from)} onto {Name(to)}");
        if (to.ObjectKey != key)
            Merges++;
        return true;
    }

    bool PlaceReward(BoardSurvey board) =>
        board.FreeCells > 0 && Game.Window.GetHudReward() is { Node.IsActive: true } slot && Click(slot, "the waiting reward");

    bool OpenChest(BoardSurvey board) => board.FindChest() is { } chest && Tap(chest);

    bool Collect(BoardSurvey board) => board.FindCurrency() is { } currency && Tap(currency);

    bool MakeRoom(BoardSurvey board)
    {
        if (board.FreeCells > 0)
            return false;
        // With nothing to spare the player waits, and Generate is not tried.
        if (board.FindLeastNeeded() is not { } spare)
            return true;
        // The object is clicked before its button is looked up in the guide bar. One with a
        // selling price of 0 is removed, not sold.
        hand.Click(Game.At(spare.X, spare.Y), Name(spare));
        var sell = Game.GuideBar.GetButton(spare.Row!.selling_price > 0 ? HudGuide.ButtonType.Sell : HudGuide.ButtonType.Remove);
        return Click(sell, "to sell it");
    }

    bool Generate(BoardSurvey board)
    {
        if (Record.GetCurrentLife() < Game_info.Of("generate_energy_cost").ToInt())
        {
            // Raised on each such move, not once a visit, so a listener that wants the first must
            // keep it itself.
            RanOutOfEnergy?.Invoke();
            return FetchEnergy();
        }
        if (board.FindGenerator() is { } generator)
            return Tap(generator);
        return true;
    }

    /// <summary>A first tap only selects, so it is repeated when it changed nothing.</summary>
    bool Tap(Cell cell)
    {
        var before = State();
        hand.Click(Game.At(cell.X, cell.Y), Name(cell));
        if (State() == before)
            Game.Click(Game.At(cell.X, cell.Y));
        return true;

        object State() => (cell.ObjectKey, cell.IsObjectLock, cell.GetRemainGenerateCount(),
            TutorialManager.Instance.GetCurrentTutorial(), SUIPanel.CurrentPanel);
    }

    static string Name(Cell cell) => $"{cell.ObjectKey} at {cell.X},{cell.Y}";
}
