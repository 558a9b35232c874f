namespace Mosk;

/// <summary>Plays the sounds that a background's animations call for.</summary>
public sealed class BackgroundAudioPlayer : Component
{
    public void PlaySound(string InSoundKey) => InSoundKey.ToPlayAudio();
}
