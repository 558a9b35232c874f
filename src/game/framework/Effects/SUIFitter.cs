namespace Cindra;

/// <summary>Keeps its box as large as a label's text, plus a margin.</summary>
public sealed class SUIFitter : Component
{
    public Vector2 offset;
    public Label? targetText;

    public void ChangeRect()
    {
        if (targetText is not null)
            Box.SizeDelta = targetText.PreferredSize + offset;
    }

    protected override void OnCreate()
    {
        targetText?.Changed += ChangeRect;
        ChangeRect();
    }

    protected override void OnDestroy() => targetText?.Changed -= ChangeRect;
}
