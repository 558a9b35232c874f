namespace Cindra;

/// <summary>The ice over a cell. Saved by number.</summary>
public enum CellLockState
{
    None = 0,

    /// <summary>The inner lock: the object shows and can be merged onto, but not moved.</summary>
    Lock1 = 1,

    /// <summary>The outer lock: the object is hidden and the cell is closed to everything.</summary>
    Lock2 = 2,
}

/// <summary>The timed lock of an object. Saved by number.</summary>
public enum ObjectLockState
{
    None = 0,

    /// <summary>Waits to be opened.</summary>
    Lock = 1,

    /// <summary>Opens at its time stamp.</summary>
    UnlockProgress = 2,
}
