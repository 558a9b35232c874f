namespace Mosk.Ingame;

partial class Block
{
    /// <summary>The pop of a new object, and of one that is picked up.</summary>
    public const string FeedbackKey_Create = "Create";
    public const string FeedbackKey_Crack = "Crack";

    const float MoveSeconds = 0.25f, HeldScale = 1.18f;

    Tween? _moveTweener;
    string _reservedFeedback = "";
    bool _isHeld;

    public void PlayFeedback(string label)
    {
        _rootFeedbackPlayer.Stop();
        _rootFeedbackPlayer.Play(label);
    }

    /// <summary>Keeps a feedback for when the block next becomes visible.</summary>
    public void PlayFeedbackReserve(string label) => _reservedFeedback = label;

    /// <summary>Glides to a position on the board. A move that is replaced by another never calls back.</summary>
    public void Move(Vector2 position, Action? completeCallback = null)
    {
        _isHeld = false;
        Node.BringToFront();
        _moveTweener?.Kill();
        _moveTweener = Node.MoveTo(position, MoveSeconds, Ease.OutQuad).Then(completeCallback);
    }

    /// <summary>Sticks to the pointer, lifted off the board, until the next move.</summary>
    public void Follow(Vector2 position)
    {
        _isHeld = true;
        _moveTweener?.Kill();
        Node.Position = position;
    }

    public void PlayMergeGuideAnimation(Vector2 direction, bool playAudio)
    {
        _mergeGuideAttribute.MoveDirection = direction;
        _mergeGuideAttribute.Play(playAudio);
    }

    public void StopMergeGuideAnimation() => _mergeGuideAttribute.Stop();

    protected override void OnEnable()
    {
        if (!_reservedFeedback.IsNullOrEmpty())
            PlayFeedback(_reservedFeedback);
        _reservedFeedback = "";
    }

    /// <summary>The motion that never ends: a ready generator breathes and a bubble wobbles, each cell in its own time.</summary>
    void Idle(ICell cell)
    {
        var (x, y) = cell.GetIndex();
        var time = Host.Current.Time;
        var wave = (float)Math.Sin(time.Now * 4 + x + y * 2);
        _figure.Scale =
            IsEffectActive(BlockEffectType.GeneratorEnable) ? new Vector2(1 + 0.05f * wave)
            : IsEffectActive(BlockEffectType.Bubble) ? new Vector2(1 + 0.03f * wave, 1 - 0.03f * wave)
            : Vector2.One;
        Node.Scale = new Vector2(Approach(Node.Scale.X, _isHeld ? HeldScale : 1, time.Delta * 2));

        // The tinted tile belongs to the cell, so it does not travel with the object.
        _floor.Opacity = Node.Position == _board.GetCellPosition(x, y) ? Approach(_floor.Opacity, 1, time.Delta * 8) : 0;
    }

    void StopMotion()
    {
        StopMergeGuideAnimation();
        _moveTweener?.Kill();
        (_isHeld, _reservedFeedback) = (false, "");
        Node.Scale = _figure.Scale = Vector2.One;
        _floor.Opacity = 1;
    }

    static float Approach(float value, float target, float step) => Math.Clamp(target, value - step, value + step);
}
