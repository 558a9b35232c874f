namespace Cindra;

public enum eANCHOR
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>Lets the tiled picture on its node drift for ever, one tile in each <see cref="duration"/>.</summary>
public sealed class SUIFlow : Component
{
    /// <summary>Where it drifts to; the centre is standing still. A change counts from the next time it is switched on.</summary>
    public eANCHOR direction = eANCHOR.MiddleCenter;
    public float duration = 1;

    Vector2 _imgSize, _initPos;

    protected override void OnCreate()
    {
        _initPos = Box.AnchoredPosition;
        _imgSize = Node.Get<Picture>()?.Sprite?.Size ?? Vector2.Zero;

        // One tile more, so that it covers its place all the way.
        Box.SizeDelta += _imgSize;
    }

    protected override void OnEnable()
    {
        var (row, column) = Math.DivRem((int)direction, 3);
        var half = new Vector2(1 - column, row - 1) * _imgSize / 2;
        Node.KillTweens();
        Box.AnchoredPosition = _initPos + half;
        if (direction != eANCHOR.MiddleCenter)
            Node.MoveToAnchored(_initPos - half, duration, Ease.Linear).Looping();
    }

    protected override void OnDisable() => Node.KillTweens();
}
