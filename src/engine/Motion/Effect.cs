namespace Mosk.Engine;

/// <summary>
/// Feedback under a label, such as a pop with sparks and a sound: a clip whose last frame is the resting state.
/// </summary>
public sealed record Effect(Clip Clip)
{
    public string Label => Clip.Name;
}

/// <summary>Plays effects by label, several at once. One that is cut short leaves its nodes at rest.</summary>
public sealed class EffectPlayer : Component
{
    readonly (Effect Effect, Playhead Playhead)[] _effects;

    public EffectPlayer(params Effect[] effects) => _effects = [.. effects.Select(effect => (effect, new Playhead(this)))];

    /// <summary>Plays the effects with a label, or all of them.</summary>
    public void Play(string? label = null)
    {
        foreach (var (effect, playhead) in _effects)
        {
            if (IsRunning && (label is null || effect.Label == label))
                playhead.Play(effect.Clip);
        }
    }

    public void Stop()
    {
        foreach (var (_, playhead) in _effects)
            playhead.Finish();
    }

    protected override void OnDisable() => Stop();
}
