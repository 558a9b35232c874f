namespace Mosk.Ingame;

/// <summary>A cell as its view sees it.</summary>
public interface ICell
{
    (int x, int y) GetIndex();
    CellLockState GetCellLockState();
    string GetObjectKey();
    bool CheckBubble();
    ObjectType GetObjectType();
    bool CheckMaxLevel();
    ObjectLockState GetObjectLockState();
    DateTime GetTimeStamp();
}

/// <summary>The board as the views see it.</summary>
public interface IBoard
{
    Vector2 GetCellPosition(int x, int y);
}
