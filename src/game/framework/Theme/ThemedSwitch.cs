/*
 * Drives the knob's place and the lit bar's opacity from one number, 0 for off and 1 for on, which
 * SetToggle animates and Pose applies.
 */
namespace Cindra;

/// <summary>An on-off switch whose knob slides.</summary>
public sealed class ThemedSwitch : SUIToggle
{
    const float Width = 92, Height = 44, Travel = (Width - Height) / 2, Seconds = 0.14f;

    Node _knob = null!, _lit = null!;
    Tween? _slide;

    public override void SetToggle(bool enable)
    {
        base.SetToggle(enable);
        _slide?.Kill();
        // Starts from the present opacity, so a switch flipped in mid-slide turns back without a
        // jump.
        _slide = Node.Animate(_lit.Opacity, enable ? 1 : 0, Seconds, Pose);
    }

    protected override Node Build() => Track(Theme.Groove).Sized(Width, Height).With(
        _lit = BarOf(Theme.Leaf).Fill(2).Faded(0),
        _knob = Ball(Theme.Ivory).Sized(Height + 4).At(-Travel, 0));

    void Pose(float on) => (_lit.Opacity, _knob.Position) = (on, new Vector2(float.Lerp(-Travel, Travel, on), 0));
}
