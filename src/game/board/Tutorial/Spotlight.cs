namespace Mosk.Ingame;

/// <summary>Darkens the whole screen but for a round-cornered hole.</summary>
/// <param name="blocks">Whether the dark part swallows presses.</param>
sealed class Spotlight(bool blocks = false) : Component
{
    const float Radius = 24, Margin = 9;

    /// <summary>Scale it to open or close the light.</summary>
    public Node Hole { get; } = new("Hole");

    public void Surround(Rect target) =>
        (Hole.Box.Size, Hole.WorldPosition) = (target.Size + new Vector2(2 * Margin), target.Center);

    protected override Node Build()
    {
        var mask = new HoleMask(Hole) { Radius = Radius };
        var presses = new MaskedRaycastImage { _mask = mask, ReversRaycast = true, IsHitTarget = blocks };
        return Group(Shape(Theme.Dim.Faded(0.66f)).Fill().Having(mask).Having(presses), Hole).Fill();
    }
}
