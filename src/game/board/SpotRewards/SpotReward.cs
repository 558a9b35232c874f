namespace Mosk;

/// <summary>The places of the lobby's background at which a spot reward can turn up.</summary>
public sealed class SpotReward(IEnumerable<Vector2> places) : Component
{
    public const string NodeName = "Container_SpotReward";

    readonly List<SpotRewardUnit> _units = [.. places.Select(place => new SpotRewardUnit().At(place.X, place.Y).Hidden())];
    readonly Particles _sparks = new(new ParticleStyle(Host.Current.Assets.Sprite("ui/sparkle"))
    {
        Burst = 12,
        Life = (0.5f, 0.7f),
        Size = (24, 44),
        Speed = (240, 420),
        Drag = 4,
        EndScale = 0.4f,
    });

    /// <summary>Shows the unit of one place, drawn by lot, and hides the others.</summary>
    public SpotRewardUnit Get()
    {
        _units.ForEach(unit => unit.Node.SetActive(false));
        var chosen = _units[Host.Current.Random.Next(_units.Count)];
        chosen.Node.SetActive(true);
        return chosen;
    }

    public void PlayTaken(SpotRewardUnit InUnit) => _sparks.BurstAt(InUnit.Node.Position);

    protected override Node Build() => Group([.. _units, _sparks]).Named(NodeName).Fill();
}
