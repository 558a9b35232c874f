namespace Mosk;

/// <summary>The place where a prop of the background is tapped. While the prop moves it ignores taps.</summary>
public sealed class BackgroundAnimationPlayer(
    Clip _animationClip, BackgroundUnit.InteractionType _interactionType, float _duration) : Component, IClickHandler
{
    BackgroundUnit? _backgroundUnit;
    bool _isPlaying;

    public void OnClick()
    {
        _backgroundUnit ??= Node.GetInParents<BackgroundUnit>();
        if (_isPlaying)
            return;
        _backgroundUnit?.PlayAnimation(_interactionType, _animationClip.Name);
        _isPlaying = true;
        GameManager.DelayInvoke(() => _isPlaying = false, _duration);
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnClick();
}
