namespace Cindra;

/// <summary>An item of a recycling scroll view.</summary>
public interface IScrollData;

/// <summary>An item that knows its own length along the scroll axis.</summary>
public interface IMultiScrollData : IScrollData
{
    float GetSize();
}

/// <summary>The component of a cell that shows whichever item falls on it.</summary>
public interface IScrollCell
{
    void UpdateCell(IScrollData data);
}
