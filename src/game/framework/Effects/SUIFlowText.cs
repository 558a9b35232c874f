namespace Cindra;

/// <summary>Runs the label on its node through its box when it is too wide for it, instead of shrinking it.</summary>
public sealed class SUIFlowText : Component
{
    public float startOffset;

    /// <summary>Units in each frame.</summary>
    public float speed = 1;

    /// <summary>Runs even when the text fits.</summary>
    public bool forceFlow;

    Label _targetText = null!;
    float _textWidth;

    public float Offset
    {
        get => _targetText.Shift.X;
        set => _targetText.Shift = new Vector2(value, 0);
    }

    protected override void OnCreate()
    {
        _targetText = Node.Get<Label>() ?? throw new InvalidOperationException($"{Node} has no label.");
        _targetText.Style = _targetText.Style with { LeastScale = 1, Wraps = false };
        _targetText.Changed += Measure;
        Measure();
        if (Node.Get<ClipMask>() is null)
            Node.Clipped();
    }

    protected override void OnEnable() => Offset = startOffset;

    protected override void OnUpdate()
    {
        var (reach, next) = (Math.Max(Box.Width, _textWidth), Offset - speed);
        if (!forceFlow && Box.Width > _textWidth)
            Offset = startOffset;
        else
            Offset = Math.Abs(next) > reach ? -Math.Sign(next) * reach : next;
    }

    void Measure() => _textWidth = _targetText.PreferredSize.X;
}
