namespace Cindra;

/// <summary>A bar that shows a value by its own size, growing from one edge.</summary>
public sealed class SUISlider : Component
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    Direction mDirection;
    float mWidth, mHeight, mValue = 1;

    public float value { get => mValue; set => ChangeValue(value); }
    public Direction direction { get => mDirection; set => ChangeDirection(value); }

    bool IsHorizontal => mDirection is Direction.LeftToRight or Direction.RightToLeft;

    /// <summary>Takes the box's present size as that of the full bar.</summary>
    public void SetSize() => (mWidth, mHeight) = (Box.Width, Box.Height);

    public void ChangeValue(float v)
    {
        if (mWidth == 0)
            SetSize();
        mValue = Math.Clamp(v, 0, 1);
        if (IsHorizontal)
            Box.Width = mValue * mWidth;
        else
            Box.Height = mValue * mHeight;
    }

    /// <summary>Moves the pivot to the new start edge. The full bar stays where it is.</summary>
    public void ChangeDirection(Direction d)
    {
        if (d == mDirection)
            return;
        var kept = mValue;
        ChangeValue(1);
        mDirection = d;

        var (position, before) = (Node.Position, Box.Pivot);
        Box.Pivot = before.WithElement(IsHorizontal ? 0 : 1, d is Direction.LeftToRight or Direction.BottomToTop ? 0 : 1);
        Node.Position = position + (Box.Pivot - before) * new Vector2(mWidth, mHeight);
        ChangeValue(kept);
    }
}
