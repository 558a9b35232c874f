namespace Cindra;

/// <summary>A silent button that also reports its press and its release. Its click is raised even while it is disabled.</summary>
public sealed class SUIPressButton : SUIPressable
{
    public Action? onPress, onRelease, onClick;

    public override void OnPointerDown(PointerEvent pointer)
    {
        Init();
        if (!enableButton)
            return;
        onPress?.Invoke();
        SetDown(true);
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        if (!_isDown || !enableButton)
            return;
        onRelease?.Invoke();
        SetDown(false);
    }

    public override void OnClick(PointerEvent pointer) => onClick?.Invoke();
}
