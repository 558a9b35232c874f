namespace Cindra;

/// <summary>Blocks the screen while the game waits. It fades in late, so that a short wait does not flicker.</summary>
sealed class LoadingOverlay : Component
{
    Node _spinner = null!;
    float _shownFor;

    protected override Node Build() => Shape(Theme.Dim.Faded(0.55f)).Fill().Blocking().With(
        Card(radius: 40).Sized(148, 154).With(_spinner = Picture("ui/spinner", 104).At(0, 3)));

    protected override void OnEnable() => Node.Opacity = _shownFor = 0;

    protected override void OnUpdate()
    {
        _shownFor += Host.Current.Time.Delta;
        Node.Opacity = Math.Clamp((_shownFor - 0.12f) / Theme.DimSeconds, 0, 1);
        _spinner.Rotation = -300 * _shownFor % 360;
    }
}
