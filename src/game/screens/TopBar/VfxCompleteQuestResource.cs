namespace Mosk.UI;

/// <summary>A handed-in object on its way from the board to the quest that asked for it.</summary>
public sealed class VfxCompleteQuestResource() : VfxFlight(Define.VFX_COMPLETE_QUEST_RESOURCE_POOL, size: 88)
{
    const float Seconds = 0.5f;
    static readonly Curve Swell = Ease.Through((0, 1), (0.35f, 1.25f), (1, 0.72f));

    public void Play(Vector2 InStart, Vector2 InDestination)
    {
        Place(InStart);
        _icon.Animate(0, 1, Seconds, scale => _icon.Scaled(scale), Swell);
        this.MoveToWorld(InDestination, Seconds, Ease.InQuad).Then(OnComplete);
        OnStart();
    }
}
