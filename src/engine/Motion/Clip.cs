namespace Mosk.Engine;

/// <summary>
/// A named stretch of time with tracks that move nodes and markers that call back. A track covers the whole clip unless it is
/// given a start and an end in seconds. Tracks of one property must be added in the order in which they start.
/// </summary>
public sealed class Clip(string name, float length)
{
    readonly List<ClipTrack> _tracks = [];
    readonly List<(float Time, Action Call)> _markers = [];

    public string Name => name;
    public float Length => length;
    public bool Loops { get; init; }

    /// <summary>Any change, given the eased share of the way.</summary>
    public Clip Track(Action<float> apply, Curve? curve = null, float start = 0, float? end = null) =>
        Add(apply, apply, curve, start, end);

    public Clip Scale(IElement target, float from, float to, Curve? curve = null, float start = 0, float? end = null) =>
        Add((target.Node, nameof(Scale)), t => target.Node.Scale = new Vector2(float.Lerp(from, to, t)), curve, start, end);

    public Clip Fade(IElement target, float from, float to, Curve? curve = null, float start = 0, float? end = null) =>
        Add((target.Node, nameof(Fade)), t => target.Node.Opacity = float.Lerp(from, to, t), curve, start, end);

    public Clip Rotate(IElement target, float from, float to, Curve? curve = null, float start = 0, float? end = null) =>
        Add((target.Node, nameof(Rotate)), t => target.Node.Rotation = float.Lerp(from, to, t), curve, start, end);

    /// <summary>Moves between two offsets from where the target stands as the clip is made.</summary>
    public Clip Move(IElement target, Vector2 from, Vector2 to, Curve? curve = null, float start = 0, float? end = null)
    {
        var box = target.Node.Box;
        var rest = box.AnchoredPosition;
        return Add((target.Node, nameof(Move)), t => box.AnchoredPosition = rest + Vector2.Lerp(from, to, t), curve, start, end);
    }

    /// <summary>Calls back when playing passes the time. Sampling does not.</summary>
    public Clip Marker(float time, Action call)
    {
        _markers.Add((time, call));
        return this;
    }

    /// <summary>Shows the state at a time. Before its start a property's first track shows its first value.</summary>
    public void Sample(float time)
    {
        foreach (var track in _tracks)
        {
            if (time >= track.Start || track.IsFirst)
                track.Apply(track.Curve(time >= track.End ? 1 : MathF.Max(0, (time - track.Start) / (track.End - track.Start))));
        }
    }

    internal void CallMarkers(float after, float upTo)
    {
        foreach (var (time, call) in _markers)
        {
            if (time > after && time <= upTo)
                Guard.Run(call);
        }
    }

    Clip Add(object property, Action<float> apply, Curve? curve, float start, float? end)
    {
        var isFirst = !_tracks.Exists(track => track.Property.Equals(property));
        _tracks.Add(new ClipTrack(property, apply, curve ?? Ease.OutQuad, start, end ?? length, isFirst));
        return this;
    }

    sealed record ClipTrack(object Property, Action<float> Apply, Curve Curve, float Start, float End, bool IsFirst);
}
