/*
 * Switches the gift between waiting and received, with a looping tween for each and a clip for the
 * moment between them. Both Show methods call Rest first, so no motion of the former state runs on
 * into the new one. Build must have made the clip and tweens before any of them is called.
 */
namespace Mosk.UI;

/// <summary>The box of the day's gift. It rocks until it is received, bursts once, and then bears a check mark.</summary>
sealed class DailyGift : Component
{
    readonly Node _box = Picture("icons/package_gift", 160), _received = Picture("ui/check", 68);
    readonly Node _burst = Picture("ui/star_burst", 240), _glow = Picture("ui/glow", 220);
    readonly ClipPlayer _rewardAnimation = new();
    Clip _receivedAnimationClip = null!;
    Tween _rewardIdleTween = null!, _receivedIdleTween = null!;

    public void ShowWaiting()
    {
        Rest();
        _received.SetActive(false);
        _rewardIdleTween.Play();
    }

    public void ShowReceived(bool celebrate)
    {
        Rest();
        _received.SetActive(true);
        if (celebrate)
            _rewardAnimation.Play(_receivedAnimationClip);
        else
            _receivedIdleTween.Play();
    }

    /// <summary>Ends every motion. Tweens would run on behind a closed popup.</summary>
    public void Rest()
    {
        _rewardAnimation.Stop();
        // Jumping to the clip's end leaves the burst faded out and the check mark at full size,
        // even if the clip was stopped halfway.
        _receivedAnimationClip.Sample(_receivedAnimationClip.Length);
        _rewardIdleTween.Rewind();
        _receivedIdleTween.Rewind();
    }

    protected override Node Build()
    {
        // The shake is over when t reaches 1/2.4, about 0.92 s into the 2.2 s loop, and the box
        // then stands still.
        _rewardIdleTween = _box.Animate(0, 1, 2.2f, t => _box.Rotation = 7 * Ease.Shake(Math.Min(1, t * 2.4f)), Ease.Linear)
            .Looping().Pause();
        _receivedIdleTween = _glow.Animate(1, 0.4f, 1.4f, opacity => _glow.Opacity = opacity, Ease.InOutSine)
            .Looping(LoopMode.Yoyo).Pause();
        // The check mark begins to grow at 0.35, before the box's pulse ends at 0.4. The marker at
        // 0.8, the clip's end, hands over to the glow.
        _receivedAnimationClip = new Clip("Received", 0.8f)
            .Scale(_box, 1, 1.25f, Ease.Pulse, end: 0.4f)
            .Scale(_burst, 0.3f, 1.4f, Ease.OutCubic)
            .Fade(_burst, 1, 0, Ease.InQuad)
            .Scale(_received, 0, 1, Ease.OutBack, start: 0.35f, end: 0.7f)
            .Marker(0.8f, () => _receivedIdleTween.Restart());
        return Group(_glow, _burst, _box, _received.At(54, -50)).Having(_rewardAnimation);
    }
}
