/*
 * Moves and scales a target node for as long as its flag is on. Play restarts the clock, OnUpdate
 * advances it and hands it to Show, and Stop shows time 0, where both curves are 0 and the target
 * is back at rest.
 */
namespace Mosk.Ingame;

/// <summary>The pulse with which a block suggests a move: it swells and leans towards its partner, again and again.</summary>
public sealed class MergeGuideAttribute(Node targetTransform) : Component
{
    const float Scale = 1.16f, ScaleDuration = 0.8f, MoveDistance = 14, MoveDuration = 0.8f, CooldownDelay = 1;

    static readonly Curve ScaleEaseCurve = Ease.Through((0, 0), (0.25f, 1), (0.5f, 0.15f), (0.75f, 1), (1, 0));
    static readonly Curve MoveEaseCurve = ScaleEaseCurve;

    bool _isUpdate;
    float _time;

    public Vector2 MoveDirection { get; set; }

    public bool IsPlaying => _isUpdate;

    public void Play(bool InPlayAudio)
    {
        (_isUpdate, _time) = (true, 0);
        if (InPlayAudio)
            "guide_merge".ToPlayAudio();
    }

    public void Stop()
    {
        _isUpdate = false;
        Show(0);
    }

    protected override void OnUpdate()
    {
        // One round lasts 1 + 0.8 = 1.8, of which the last 1 is the pause between pulses.
        if (_isUpdate)
            Show(_time = (_time + Host.Current.Time.Delta) % (CooldownDelay + MathF.Max(MoveDuration, ScaleDuration)));
    }

    void Show(float time)
    {
        // The position is set outright, so the target must rest at its parent's origin. At time
        // 0.2 the curve input is 0.25 and its value 1: the offset is 14 along the direction and
        // the scale 1.16.
        targetTransform.Position = MoveDirection * MoveDistance * MoveEaseCurve(time / MoveDuration);
        targetTransform.Scale = new Vector2(float.Lerp(1, Scale, ScaleEaseCurve(time / ScaleDuration)));
    }
}
