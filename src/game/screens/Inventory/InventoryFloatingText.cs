namespace Mosk.UI;

/// <summary>The inventory popup's one message, which says why a tap was refused.</summary>
public sealed class InventoryFloatingText : FloatingText
{
    public void Play(Node InRect, string InMessageKey)
    {
        SetActive(false);
        SetText(InMessageKey.ToLocalization());
        SetPosition(InRect.WorldPosition);
        SetActive(true);
        ForceRebuild();
        KeepInside(Node.Parent!.Box.Rect);
        "floating_alert".ToPlayAudio();
    }

    protected override void OnPlayComplete() => SetActive(false);
}
