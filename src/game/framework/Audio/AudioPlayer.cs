namespace Cindra;

/// <summary>Plays a sound each time its node is switched on.</summary>
public sealed class AudioPlayer(string key) : Component
{
    protected override void OnEnable() => key.ToPlayAudio();
}
