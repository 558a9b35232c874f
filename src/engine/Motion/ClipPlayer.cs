namespace Mosk.Engine;

/// <summary>Plays its clips by name, one at a time. It also serves as a timeline.</summary>
public sealed class ClipPlayer : Component
{
    readonly List<Clip> _clips;
    readonly Playhead _playhead;

    public ClipPlayer(params Clip[] clips) => (_clips, _playhead) = ([.. clips], new Playhead(this));

    /// <summary>Whether the first clip starts each time the node becomes active: a pulse, an idle sway.</summary>
    public bool PlaysOnEnable { get; set; }

    public Clip? Playing => _playhead.Clip;

    public Clip Add(Clip clip)
    {
        _clips.Add(clip);
        return clip;
    }

    public Clip? Find(string name) => _clips.Find(clip => clip.Name == name);

    /// <summary>Starts a clip and shows that moment at once. An unknown name does nothing.</summary>
    public void Play(string name, float time = 0)
    {
        if (Find(name) is { } clip)
            Play(clip, time);
    }

    /// <inheritdoc cref="Play(string, float)"/>
    public void Play(Clip clip, float time = 0) => _playhead.Play(clip, time);

    /// <summary>Stops where it stands.</summary>
    public void Stop() => _playhead.Stop();

    /// <summary>Stops and shows the last frame, skipping the markers that are left.</summary>
    public void Finish() => _playhead.Finish();

    protected override void OnEnable()
    {
        if (PlaysOnEnable && _clips.Count > 0)
            Play(_clips[0]);
    }

    protected override void OnDisable() => Stop();
}
