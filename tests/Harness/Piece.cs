using Cindra;
using Mosk.Ingame;

namespace Mosk.Harness;

/// <summary>What a test puts on a cell. A plain key stands for a fresh, open object.</summary>
public sealed record Piece(string Key)
{
    public CellLockState Ice { get; init; }
    public ObjectLockState Lock { get; init; }
    public bool IsBubble { get; init; }

    /// <summary>How long it still lasts as a bubble, takes to open, or recharges.</summary>
    public TimeSpan? Timer { get; init; }

    public static implicit operator Piece(string key) => new(key);

    public static Piece InnerIce(string key) => new(key) { Ice = CellLockState.Lock1 };

    public static Piece OuterIce(string key) => new(key) { Ice = CellLockState.Lock2 };

    public static Piece Locked(string key) => new(key) { Lock = ObjectLockState.Lock };

    public static Piece Bubble(string key) => new(key) { IsBubble = true, Timer = Fixture.BubbleTime };

    /// <summary>These pieces, and the filler on every other cell.</summary>
    public static (int X, int Y, Piece Piece)[] Around(Piece filler, params (int X, int Y, Piece Piece)[] pieces) =>
    [
        .. Enumerable.Range(0, SavedBoard.CellCount)
            .Select(i => (i % IngameBoard.BOARD_SIZE_X, i / IngameBoard.BOARD_SIZE_X, filler)),
        .. pieces,
    ];

    public IngameBoardSetting.BlockAttribute ToRecord() => new()
    {
        key = Key,
        state = Ice,
        objectLockState = Lock,
        isBubble = IsBubble,
        timeStamp = Timer is { } left ? GameManager.GetTime() + left : default,
    };
}
