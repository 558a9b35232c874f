namespace Mosk.Dev;

/// <param name="Age">How long before the kill it was sent; below zero when the kill overtook it.</param>
/// <param name="Starved">The part of that time in which the game waited for a processor. It is not held against the game.</param>
readonly record struct SentTap(TimeSpan Age, TimeSpan Starved)
{
    public override string ToString() =>
        $"sent {Age.TotalSeconds:0.00} s before its kill (starved {Starved.TotalSeconds:0.00} s)";
}
