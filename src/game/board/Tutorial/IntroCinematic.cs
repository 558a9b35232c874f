/*
 * Plays a 12.9-second timeline: three pictures of 4 seconds each, then 0.9 seconds in which the
 * whole view fades. Build lays the sounds, fades, captions, snow and both callbacks onto that one
 * clip; Play stores the callbacks, shows the node and starts it. The clip writes its position into
 * _time as it runs, and a click reads that to jump ahead on the same clip. Disabling the node
 * drops the pictures' images, and Play asks for the art again.
 */
namespace Mosk.Ingame;

/// <summary>What a new player sees first: three pictures in falling snow, a line under each. A click turns to the next.</summary>
public sealed class IntroCinematic : Component, IClickHandler
{
    public const string Path = "UI/Cinematic";

    const int Pictures = 3;
    const float PictureSeconds = 4, Dissolve = 0.9f, LeaveSeconds = 0.9f;
    const float End = Pictures * PictureSeconds;

    static readonly TextStyle Narration = Theme.Outlined with { Size = 34, Outline = Theme.Night };

    readonly ClipPlayer _animator = new();
    readonly Clip _timeline = new("Intro", End + LeaveSeconds);
    readonly List<Picture> _paintings = [];
    Action? _onComplete, _onDisable;
    float _time;

    /// <param name="InCompleteCallback">Runs as the last picture starts to give way to the board.</param>
    /// <param name="InDisableCallback">Runs when it has gone.</param>
    public void Play(Action? InCompleteCallback, Action? InDisableCallback)
    {
        (_onComplete, _onDisable) = (InCompleteCallback, InDisableCallback);
        AudioManager.Instance.StopBGM();
        Host.Current.Scene.PrepareArt(this).Forget();
        Node.SetActive(true);
        _animator.Play(_timeline);
    }

    /// <summary>
    /// At 5 seconds, floor(5 / 4) + 1 = 2, so the jump lands on 7.999; from the last picture it
    /// lands on 11.999, and OnComplete still follows at 12. Clicks in the first 0.45 seconds, or
    /// from 12 on, do nothing.
    /// </summary>
    public void OnClick(PointerEvent pointer)
    {
        // Just short of the next picture, so that its markers still run.
        if (_time is > Dissolve / 2 and < End)
            _animator.Play(_timeline, (MathF.Floor(_time / PictureSeconds) + 1) * PictureSeconds - 0.001f);
    }

    protected override Node Build()
    {
        var night = Shape(Theme.Night).Fill();
        night.IsBackdrop = true;
        var root = Group(night).Fill().Having(_animator);
        // The backdrop goes in one step at 12 seconds, while the last picture is still opaque, so
        // the fade of the root uncovers the board and not the dark.
        _timeline.Track(share => _time = share * _timeline.Length, Ease.Linear).Fade(night, 1, 0, start: End, end: End);
        for (var i = 0; i < Pictures; i++)
            root.With(BuildPicture(i));

        var hint = Label(Theme.PillText with { Size = 20 }, "intro_go_on".ToLocalization()).At(0, -598);
        _timeline.Fade(hint, 0, 0.6f, start: 1.5f, end: 2.2f)
            .Fade(root, 1, 0, Ease.InOutSine, start: End)
            .Marker(End, OnComplete)
            .Marker(_timeline.Length, OnFinish);
        return root.With(BuildSnow(), hint);
    }

    protected override void OnDisable() => _paintings.ForEach(painting => painting.Sprite?.DropImages());

    Node BuildPicture(int index)
    {
        var (start, end) = (index * PictureSeconds, (index + 1) * PictureSeconds);
        var art = Picture($"scenes/intro_{index + 1}");
        _paintings.Add(art);
        var caption = Label(Narration, $"intro_caption_{index + 1}".ToLocalization()).Sized(660, 110).At(0, -490);
        var page = Group(art, caption);
        // A page stays opaque until its successor has faded in over it: the first goes at 4.9
        // seconds, the second having begun at 4. The zoom lasts as long, so it does not halt in
        // view.
        _timeline.Marker(start, () => (index == 0 ? "page_turn" : "intro_wind").ToPlayAudio())
            .Fade(page, 0, 1, Ease.InOutSine, start, start + Dissolve)
            .Scale(art, 1, 1.07f, Ease.Linear, start, end + Dissolve)
            .Fade(caption, 0, 1, Ease.OutQuad, start + 0.5f, start + 1.2f)
            .Move(caption, new(0, -18), default, Ease.OutCubic, start + 0.5f, start + 1.4f)
            .Fade(caption, 1, 0, Ease.OutQuad, end, end + 0.3f)
            .Fade(page, 1, 0, start: end + Dissolve, end: end + Dissolve);
        return page;
    }

    // The first picture is indoors.
    Node BuildSnow()
    {
        var snow = new Particles(new ParticleStyle(Host.Current.Assets.Sprite("ui/snowflake"))
        {
            Rate = 22,
            Life = (2.5f, 4),
            Size = (8, 22),
            Speed = (60, 130),
            Direction = (225, 260),
            Spin = (-70, 70),
            FadeIn = 0.25f,
        });
        _timeline.Marker(PictureSeconds, snow.Play);
        return snow.Sized(900, 1300).At(90, 100);
    }

    void OnComplete() => _onComplete?.Invoke();

    void OnFinish() => _onDisable?.Invoke();
}
