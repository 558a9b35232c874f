/*
 * Keeps a two-state control and applies the look that activeType selects. Pointer presses drive
 * the pressed state inherited from SUIPressable, while a click raises onValueChange and leaves
 * IsCheck alone. The state and its look change together in SetToggle, which takes the off colour
 * and sprite from what CaptureRestingLook stored.
 */
namespace Cindra;

public delegate void SUIToggleEvent(SUIToggle toggle);

/// <summary>An on and an off look. A click only asks: the listener decides and calls <see cref="SetToggle"/>.</summary>
public class SUIToggle : SUIPressable
{
    public eTOGGLE_ACTIVE_TYPE activeType;
    public Label? text;
    public Node? rectTarget, goDeactive, goActive;
    public Picture? imgActive;
    public Sprite? sprActive;
    public SKColor colorActive = SKColors.White;
    public SUIToggleEvent? onValueChange;

    /// <summary>
    /// The off look must be captured before the image is first switched on, or the on look would be
    /// stored as the off one.
    /// </summary>
    SKColor _oriColorActive;
    Sprite? _oriSpriteActive;

    public SUIToggle() => pressType = ePRESS_TYPE.None;

    /// <summary>
    /// Setting this directly leaves the look as it was; SetToggle changes both.
    /// </summary>
    public bool IsCheck { get; set; }

    protected override Node _scaleTargetRect => rectTarget ?? Node;

    /// <summary>Sets the state and its look, and raises nothing.</summary>
    public virtual void SetToggle(bool enable)
    {
        Init();
        IsCheck = enable;
        switch (activeType)
        {
            case eTOGGLE_ACTIVE_TYPE.Color:
                imgActive?.Color = enable ? colorActive : _oriColorActive;
                break;
            case eTOGGLE_ACTIVE_TYPE.Sprite:
                imgActive?.Sprite = enable ? sprActive : _oriSpriteActive;
                break;
            // goDeactive is left untouched here, unlike in ToggleObject, which swaps the two
            // nodes.
            case eTOGGLE_ACTIVE_TYPE.Check:
                goActive?.SetActive(enable);
                break;
            case eTOGGLE_ACTIVE_TYPE.ToggleObject:
                goDeactive?.SetActive(!enable);
                goActive?.SetActive(enable);
                break;
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        Init();
        if (enableButton)
            SetDown(true);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (_isDown && enableButton)
            SetDown(false);
    }

    public override void OnClick(PointerEvent pointer)
    {
        // IsCheck still holds the state from before the click, so a listener that wants to flip it
        // passes the opposite of IsCheck to SetToggle.
        if (enableButton)
            onValueChange?.Invoke(this);
    }

    protected override void CaptureRestingLook()
    {
        base.CaptureRestingLook();
        (_oriColorActive, _oriSpriteActive) = (imgActive?.Color ?? default, imgActive?.Sprite);
    }
}
