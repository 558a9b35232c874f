namespace Cindra;

/// <summary>The press feedback that buttons and toggles share.</summary>
public abstract class SUIPressable : Component, IPressHandler, IClickHandler
{
    const float _scalePressSpeed = 0.1f, _scaleReleaseSpeed = 0.06f;

    public ePRESS_TYPE pressType = ePRESS_TYPE.Sprite;
    public float scaleTarget = 0.95f;
    public Picture? imgTarget;
    public Sprite? sprTarget;
    public SKColor colorTarget = SKColors.White;
    public bool enableButton = true;

    bool _isInit;
    SKColor _oriColor;
    Sprite? _oriSprite;
    Tween? _tweener;

    protected bool _isDown { get; private set; }

    /// <summary>The node that the scale feedback moves.</summary>
    protected virtual Node _scaleTargetRect => Node;

    /// <summary>
    /// Remembers the resting look, at the first use rather than at creation, so code may still change it before.
    /// </summary>
    public void Init()
    {
        if (_isInit)
            return;
        _isInit = true;
        CaptureRestingLook();
    }

    public abstract void OnPointerDown(PointerEvent pointer);

    public abstract void OnPointerUp(PointerEvent pointer);

    public abstract void OnClick(PointerEvent pointer);

    protected virtual void CaptureRestingLook() => (_oriColor, _oriSprite) = (imgTarget?.Color ?? default, imgTarget?.Sprite);

    protected virtual Tween PressTween(Node target) => target.ScaleTo(scaleTarget, _scalePressSpeed);

    protected virtual Tween ReleaseTween(Node target) => target.Scaled(scaleTarget).ScaleTo(1, _scaleReleaseSpeed, Ease.OutQuart);

    protected void SetDown(bool isDown)
    {
        _isDown = isDown;
        switch (pressType)
        {
            case ePRESS_TYPE.Scale:
                _tweener?.Kill();
                _tweener = isDown ? PressTween(_scaleTargetRect) : ReleaseTween(_scaleTargetRect);
                break;
            case ePRESS_TYPE.Sprite:
                imgTarget?.Sprite = isDown ? sprTarget : _oriSprite;
                break;
            case ePRESS_TYPE.Color:
                imgTarget?.Color = isDown ? colorTarget : _oriColor;
                break;
        }
    }

    // A widget that is switched off under the pointer gets no release, and must not come back looking pressed.
    protected override void OnDisable()
    {
        if (_isDown)
            SetDown(false);
    }
}
