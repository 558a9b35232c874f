namespace Cindra;

/// <summary>An overlay picture that takes presses, except, if so set, in the hole that a mask cuts into it.</summary>
public sealed class MaskedRaycastImage : Picture
{
    /// <summary>True lets a press in the hole through to what lies behind.</summary>
    public bool ReversRaycast;
    public HoleMask? _mask;

    public MaskedRaycastImage() => IsHitTarget = true;

    public bool IsRaycastLocationValid(Vector2 world)
    {
        if (_mask is not { Enabled: true })
            return IsHitTarget;
        var isInside = _mask.Contains(world);
        return ReversRaycast ? !isInside && IsHitTarget : !isInside || IsHitTarget;
    }

    protected override bool Hits(Vector2 local) => IsRaycastLocationValid(Node.ToWorld(local));
}
