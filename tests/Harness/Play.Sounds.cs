using Cindra;

namespace Mosk.Harness;

partial class Play
{
    /// <summary>How many voices are playing the sound of a key now.</summary>
    public int Playing(string soundKey)
    {
        var clip = ResourceManager.Instance.LoadAudioClip($"sound/{soundKey}");
        return Scene.FindAll<SoundSource>(includeInactive: false).Count(source => source.IsPlaying && source.Clip == clip);
    }
}
