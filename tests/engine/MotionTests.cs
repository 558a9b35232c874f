/*
 * Checks tweens, clips, effects and sounds by advancing the clock and reading the node afterwards.
 * The test framework builds a new instance for each case, so each has its own host and a fresh
 * node already in the scene.
 */
namespace Mosk.Tests.Engine;

public sealed class MotionTests : IDisposable
{
    readonly TestHost _test = new();
    readonly Node _node;

    public MotionTests() => _node = _test.Scene.Add(new Node());

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_tween_ends_on_its_target_calls_back_once_and_can_run_back()
    {
        var calls = 0;
        // A distance of 100 at speed 100 takes one second, so half a second gives about 50, with
        // room for a frame either way.
        var tween = _node.MoveAtSpeed(new Vector2(100, 0), speed: 100, Ease.Linear).Then(() => calls++);
        _test.Advance(0.5);
        Assert.InRange(_node.Position.X, 48, 53);

        _test.Advance(1);
        // Completing a tween that has already ended must not call back again, and neither must
        // running it backward.
        tween.Complete();
        Assert.Equal((100, 1), (_node.Position.X, calls));

        tween.PlayBackward();
        _test.Advance(1.1);
        Assert.Equal((0, 1), (_node.Position.X, calls));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_killed_tween_and_one_whose_node_is_gone_never_call_back(bool destroy)
    {
        _node.ScaleTo(2, 1).Then(() => Log.Error("called back"));
        _test.Step();
        if (destroy)
            _node.Destroy();
        else
            _node.KillTweens();
        _test.Advance(2);
        // One step moves the scale only slightly from 1 toward 2; two more seconds would have
        // finished it.
        Assert.True(_node.Scale.X < 1.1f);
    }

    [Fact]
    public void A_clip_shows_its_first_frame_at_once_and_calls_each_marker_once_in_order()
    {
        List<int> marks = [];
        var clip = new Clip("pop", 1).Scale(_node, 0, 2, end: 0.5f).Scale(_node, 2, 1, start: 0.5f)
            .Marker(0, () => marks.Add(0)).Marker(0.5f, () => marks.Add(1)).Marker(1, () => marks.Add(2));
        var player = _node.Add(new ClipPlayer(clip));

        player.Play("pop");
        // No step has run yet, so Play itself must apply the first frame.
        Assert.Equal(0, _node.Scale.X);
        _test.Advance(2);

        Assert.Equal([0, 1, 2], marks);
        Assert.Equal(1, _node.Scale.X);
        Assert.Null(player.Playing);
    }

    [Fact]
    public void An_effect_that_is_cut_short_leaves_its_node_at_rest()
    {
        _node.Add(new EffectPlayer(new Effect(new Clip("Create", 1).Scale(_node, 0, 1)))).Play("Create");
        _test.Step();
        _node.SetActive(false);
        Assert.Equal(Vector2.One, _node.Scale);
    }

    [Fact]
    public void Without_a_device_a_sound_still_ends_but_not_while_it_is_paused()
    {
        var source = _node.Add(new SoundSource { Clip = new SoundClip(1, 1, () => PackedSamples.Pack([], 1)) });
        source.Play();
        source.Pause();
        // Time spent paused does not count: the sound still plays after 0.9 seconds of running
        // time and has ended by 1.1.
        _test.Advance(2);
        source.Resume();
        _test.Advance(0.9);
        Assert.True(source.IsPlaying);
        _test.Advance(0.2);
        Assert.False(source.IsPlaying);
    }
}
