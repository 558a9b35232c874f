/*
 * Checks music fading, the pool of audio items and looping button sounds on a bare test host. Time
 * moves only through Advance, and the shared clip lasts 0.5, which the waits are measured against.
 * Idle items in the pool show which sounds have ended.
 */
using Cindra;
using Cindra.Audio;

namespace Mosk.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    readonly TestHost _host = Shell.Start();

    public AudioTests() => _host.Host.Assets.Add("beep", () => new SoundClip(0.5f, 1, () => PackedSamples.Pack([], 1)));

    static AudioManager Audio => AudioManager.Instance;
    static int IdleItems => SceneObjectPool.GetPool(AudioManager.AUDIO_ITEM_NAME)!.Count;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Music_cross_fades_and_a_volume_change_reaches_only_the_current_track()
    {
        var old = Audio.Play("beep", eAUDIO_TYPE.BGM)!;
        _host.Advance(2.1);
        var current = Audio.Play("beep", eAUDIO_TYPE.BGM)!;
        _host.Advance(0.5);
        // Partway through the fade neither track may be silent or at full volume.
        Assert.All([old, current], item => Assert.InRange(item.Volume, 0.1f, 0.9f));

        Audio.ChangeBGMVolume(0);
        _host.Advance(2);
        Assert.Equal((0f, 0f), (old.Volume, current.Volume));
        Audio.ChangeBGMVolume(1);
        // Raising the volume again must not revive the track that has faded out.
        Assert.Equal((0f, 1f, true), (old.Volume, current.Volume, current.AudioSource.IsPlaying));

        Audio.StopBGM();
        Audio.ChangeBGMVolume(0.5f);
        _host.Advance(1.1);
        Assert.Equal(0, current.Volume);
    }

    [Fact]
    public void Effects_return_to_a_growing_pool_when_they_end_but_not_while_paused()
    {
        // Eleven sounds are one more than the pool's ten items, so it has to grow. The paused one
        // stays out, leaving 10 idle, then 11.
        var items = Enumerable.Range(0, 11).Select(_ => Audio.Play("beep")!).ToList();
        items[0].Pause();
        _host.Advance(1);
        Assert.Equal(10, IdleItems);

        items[0].UnPause();
        _host.Advance(1);
        Assert.Equal(11, IdleItems);
    }

    [Fact]
    public void A_looping_button_sounds_until_it_is_released_or_taken_away()
    {
        var button = _host.Scene.Add(Kit.Button(Theme.Confirm, null));
        (button.soundType, button.soundExcuteType, button.customAudioClipPath) =
            (eSOUND_TYPE.Custom, eSOUND_EXCUTE_TYPE.DownLoop, "beep");

        foreach (var end in (Action[])[_host.Release, () => button.Node.SetActive(false)])
        {
            _host.Press(Vector2.Zero);
            _host.Advance(2);
            // After 2 the clip would have ended four times over, so an item still in use proves
            // the loop.
            Assert.Equal(9, IdleItems);
            end();
            Assert.Equal(10, IdleItems);
        }
    }
}
