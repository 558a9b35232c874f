namespace Mosk;

/// <summary>One object taken for a quest and where it came from, so that its icon can fly from there.</summary>
public sealed class QuestResourceConsumeInfo
{
    public enum ContainerType
    {
        Board = 0,
        BlockInventory = 1,
    }

    public ContainerType Container;

    /// <summary>The cell, for an object taken from the board.</summary>
    public int BoardX, BoardY;
    public string ObjectKey = "";
}
