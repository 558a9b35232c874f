namespace Cindra;

/// <summary>Gives its box the target screen's width, height or both whenever it is switched on.</summary>
public sealed class SUICanvasFitter : Component
{
    public bool horizontal, vertical;

    protected override void OnEnable()
    {
        if (horizontal)
            Box.Width = SceneDirector.TargetWidth;
        if (vertical)
            Box.Height = SceneDirector.TargetHeight;
    }
}
