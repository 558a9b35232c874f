namespace Cindra;

/// <summary>
/// Turns the scroller on its node into pages: after a drag the nearest child glides onto the marker, after a flick the next one.
/// </summary>
public sealed class SUIScrollSnap(Node snapTarget) : Component, IDragHandler
{
    const float Arrived = 0.01f, NearlyArrived = 10;

    public float snapPower = 7.5f;

    /// <summary>A flick is a drag that is longer than this, and over in less than <see cref="dragTime"/> seconds.</summary>
    public float dragThreshold = 80;
    public float dragTime = 1;
    public Action<int>? OnChangeTargetSlotNum;

    bool _isDraging, _isMove;
    float _startPos, _resultPos;
    double _startTime;

    Scroller _scrollRect => field ??= Node.Get<Scroller>() ?? throw new InvalidOperationException($"{Node} is no scroller.");
    int Main => _scrollRect.Axis == Axis.Vertical ? 1 : 0;

    float Position
    {
        get => _scrollRect.Content.Box.AnchoredPosition[Main];
        set => _scrollRect.Content.Box.AnchoredPosition = _scrollRect.Content.Box.AnchoredPosition.WithElement(Main, value);
    }

    public bool IsOutOfContent() => _scrollRect.Offset < 0 || _scrollRect.Offset > _scrollRect.MaxOffset;

    /// <summary>Glides to a child, unless another glide is still well under way.</summary>
    public void OnMoveTargetSlot(int number)
    {
        var gaps = Gaps();
        if ((_isMove && Math.Abs(Position - _resultPos) > NearlyArrived) || number < 0 || number >= gaps.Count)
            return;
        _isDraging = false;
        Glide(number, gaps[number]);
    }

    public void ChangeTargetSlotNumber(int count) => OnChangeTargetSlotNum?.Invoke(count);

    public void OnBeginDrag(PointerEvent pointer) =>
        (_isDraging, _startTime, _startPos) = (true, Host.Current.Time.Now, Position);

    public void OnDrag(PointerEvent pointer) { }

    public void OnEndDrag(PointerEvent pointer)
    {
        _isDraging = _isMove = false;
        SetResultPos();
    }

    protected override void OnUpdate()
    {
        if (_isDraging || !_isMove)
            return;

        // Beyond an end, the scroller's own spring takes over.
        _isMove = !IsOutOfContent();
        if (!_isMove)
            return;
        Position = float.Lerp(Position, _resultPos, Math.Clamp(snapPower * Host.Current.Time.Delta, 0, 1));
        _isMove = Math.Abs(Position - _resultPos) >= Arrived;
    }

    void SetResultPos()
    {
        var (seconds, way) = (Host.Current.Time.Now - _startTime, Position - _startPos);
        var flick = seconds > 0 && seconds < dragTime && Math.Abs(way) > dragThreshold ? Math.Sign(way) : 0;
        var candidates = Gaps().Index().Where(child => flick == 0 || Math.Sign(child.Item) == flick).ToList();
        if (candidates.Count == 0)
            return;
        var (index, gap) = candidates.MinBy(child => Math.Abs(child.Item));
        Glide(index, gap);
    }

    void Glide(int index, float gap)
    {
        (_isMove, _resultPos) = (true, Position + gap);
        if (gap != 0)
            _scrollRect.StopMoving();
        ChangeTargetSlotNumber(index);
    }

    /// <summary>How far the content must move to bring each child onto the marker, in the view's own units.</summary>
    List<float> Gaps() =>
        [.. _scrollRect.Content.Children
            .Select(child => (Node.ToLocal(snapTarget.WorldPosition) - Node.ToLocal(child.WorldPosition))[Main])];
}
