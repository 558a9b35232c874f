/*
 * Builds the board's nodes and drives the marks on them: the selection guide, the merge target and
 * the floating texts. Build creates the nodes once, and the other methods only move, show or hide
 * them, so they need Build to have run. The guide lives in the same layer as the blocks, which
 * lets EnableSelectBlock order it against them.
 */
namespace Mosk.Ingame;

partial class IngameBoard
{
    Node _blockLayer = null!, _selectBlockGuide = null!, _mergeTarget = null!;
    EffectPlayer _selectBlockPointerUpFeedback = null!, _selectBlockPointerDownFeedback = null!;
    BoardEffects _effects = null!;

    /// <summary>Shows a text, which must be localized already, over a cell.</summary>
    public void ShowFloatingText(string message, Cell cell)
    {
        _inGameWindow.ShowFloatingText(message, GetCellWorldPosition(cell.X, cell.Y));
        "floating_alert".ToPlayAudio();
    }

    public void EnableSelectBlock(int x, int y)
    {
        // Moving to the front comes first because it can shift the block: with the guide at index
        // 0 and the block at 3, the block is at 2 afterwards, and that is the index to take. Over
        // a cell without a block the guide stays in front.
        _selectBlockGuide.Position = GetCellPosition(x, y);
        _selectBlockGuide.BringToFront();
        if (GetCell(x, y)?.Block is { } block)
            _selectBlockGuide.SiblingIndex = block.Node.SiblingIndex;
        _selectBlockGuide.SetActive(true);
    }

    public void DisableSelectEffect() => _selectBlockGuide.SetActive(false);

    public void PlayFeedbackSelectBlock(bool isPointerUp)
    {
        // Both effects scale the same brackets, so each is stopped before either starts; otherwise
        // the two would fight over the scale.
        _selectBlockPointerUpFeedback.Stop();
        _selectBlockPointerDownFeedback.Stop();
        (isPointerUp ? _selectBlockPointerUpFeedback : _selectBlockPointerDownFeedback).Play();
    }

    protected override Node Build()
    {
        var brackets = Picture("ui/selection", 106);
        _selectBlockPointerDownFeedback = new(new Effect(new Clip("Press", 0.14f).Scale(brackets, 1.22f, 1)));
        _selectBlockPointerUpFeedback = new(new Effect(new Clip("Release", 0.22f).Scale(brackets, 1, 1.1f, Ease.Pulse)));
        _selectBlockGuide = Group(Picture(BoardTiles.Selected, BoardTiles.Side), brackets)
            .Having(_selectBlockPointerDownFeedback).Having(_selectBlockPointerUpFeedback).Hidden();

        return Picture(BoardTiles.Grid).Sized(BoardSize.X, BoardSize.Y).With(
            _mergeTarget = Picture(BoardTiles.MergeTarget, BoardTiles.Side).Hidden(),
            _blockLayer = Group(_selectBlockGuide),
            _effects = new BoardEffects());
    }

    void Frame(Cell cell)
    {
        EnableSelectBlock(cell.X, cell.Y);
        PlayFeedbackSelectBlock(isPointerUp: true);
    }

    void ShowMergeTarget(Cell? cell)
    {
        _mergeTarget.SetActive(cell is not null);
        if (cell is not null)
            _mergeTarget.Position = PositionOf(cell);
    }
}
