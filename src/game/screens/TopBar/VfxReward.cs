namespace Mosk.UI;

/// <summary>One coin, gem, bolt or star of a reward: it bursts out, then flies to its counter.</summary>
public sealed class VfxReward() : VfxFlight(Define.VFX_REWARD_POOL, size: 40)
{
    const float SpawnSpeed = 230, MoveDuration = 0.5f, BurstScale = 1.35f;
    static readonly Curve SpawnEaseCurve = Ease.OutCubic, MoveEaseCurve = Ease.InCubic;

    /// <summary>The delay is a further distance: the burst has a fixed speed, so a farther icon lands later.</summary>
    public void Play(Vector2 InStart, float InRange, Vector2 InDestination, float InDelay)
    {
        Place(InStart);
        GameManager.Instance.Node.Run(Fly(InRange + InDelay, InDestination));
        OnStart();
    }

    protected override void OnStart()
    {
        "get_reward_fly".ToPlayAudio();
        base.OnStart();
    }

    protected override void OnComplete()
    {
        "get_reward_set".ToPlayAudio();
        base.OnComplete();
    }

    IEnumerator<Yield> Fly(float distance, Vector2 destination)
    {
        var (sin, cos) = MathF.SinCos(Host.Current.CosmeticRandom.NextSingle() * MathF.Tau);
        _icon.Scaled(0.3f).ScaleTo(BurstScale, 0.2f, Ease.OutBack);
        var burst = this.MoveAtSpeed(Node.Position + new Vector2(cos, sin) * distance, SpawnSpeed, SpawnEaseCurve);
        yield return Yield.Until(() => burst.IsComplete);

        _icon.ScaleTo(1, MoveDuration, Ease.InQuad);
        this.MoveToWorld(destination, MoveDuration, MoveEaseCurve).Then(OnComplete);
    }
}
