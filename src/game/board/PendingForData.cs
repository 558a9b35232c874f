/*
 * Answers each query about a cell with a fixed value and keeps no state: an empty key, no locks,
 * no bubble and a count of 0.
 */
namespace Mosk.Ingame;

// PENDING(board): delete this file.
public sealed class Cell
{
    public string GetObjectKey() => "";
    public CellLockState GetCellLockState() => default;
    public ObjectLockState GetObjectLockState() => default;
    public bool CheckBubble() => false;
    public DateTime GetTimeStamp() => default;
    public int GetRemainGenerateCount() => 0;
}
