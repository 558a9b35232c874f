namespace Cindra;

public delegate void FloatEvent(float value);

/// <summary>Reports the value of the slider on its node once, when the pointer lets go.</summary>
public sealed class SUIDragSlider : Component, IPressHandler
{
    public FloatEvent? onChangeValue;

    Slider? mSlider;

    public void OnPointerDown(PointerEvent pointer) { }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (mSlider is not null)
            onChangeValue?.Invoke(mSlider.Value);
    }

    protected override void OnCreate() => mSlider = Node.Get<Slider>();
}
