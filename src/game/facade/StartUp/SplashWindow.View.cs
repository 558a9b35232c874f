/*
 * Builds the node tree of the splash window and keeps the nodes that the window's other methods
 * change later. Build runs first and fills the fields; ChangeState then switches between the tap
 * prompt and the progress column, which sit at nearly the same place, so only one should be active
 * at a time.
 */
namespace Mosk.UI;

partial class SplashWindow
{
    static readonly TextStyle PromptText = new(40, Theme.White) { Outline = Theme.Night };
    /// <summary>
    /// A copy of PromptText with another size, so a change to the colour or outline there carries
    /// over.
    /// </summary>
    static readonly TextStyle StepText = PromptText with { Size = 25 };
    static readonly TextStyle VersionText = PromptText with { Size = 17 };

    Picture _painting = null!;
    Node _touch_to_start = null!;
    Node _progress = null!;
    /// <summary>
    /// Its value is also the progress reached so far: ChangeProgressInformation starts the next
    /// motion from it.
    /// </summary>
    Slider _progressSlider = null!;
    Label _progressMessage = null!;
    Label _progressDescription = null!;
    Label _version = null!;
    Node _csButton = null!;

    protected override Node Build() => Group(
        _painting = Picture("scenes/title"),
        Snow(flakes: 90, size: (6, 13), speed: (35, 70)),
        Breathing(Picture("scenes/logo").At(0, 410), scale: 1.02f, seconds: 2.6f),
        Snow(flakes: 26, size: (16, 30), speed: (80, 140)),
        _touch_to_start = Group(Breathing(Text(PromptText, "splash_tap_to_start").Sized(620, 60).At(0, -520), 1.08f, 0.8f))
            .Fill().Having(new SUIButton { onClick = OnClickTouchToStart }),
        _progress = Column(10,
            _progressMessage = Label(StepText).Sized(620, 36),
            (_progressSlider = ProgressBar(540, 36, Theme.Lamp, Theme.Night))
                .With(_progressDescription = Label(Theme.SmallButtonText))).At(0, -525),
        _version = Label(VersionText).Pin(Anchor.BottomRight, -18, 14),
        _csButton = RoundButton(Theme.Info, "ui/help", null, OnClickCS, size: 68).Pin(Anchor.TopRight, -16, -16)).Fill();

    /// <summary>Flakes appear all over the picture, and a first flurry has it snowing from the first moment.</summary>
    static Node Snow(int flakes, (float, float) size, (float, float) speed) =>
        new Particles(new ParticleStyle(Host.Current.Assets.Sprite("ui/snowflake"))
        {
            Burst = flakes * 2 / 3,
            Rate = flakes / 5f,
            Life = (3, 7),
            Size = size,
            Speed = speed,
            Direction = (240, 272),
            Spin = (-50, 50),
            FadeIn = 0.12f,
        })
        { PlaysOnEnable = true }.Sized(860, 1400).At(70, 120);

    /// <summary>
    /// Swells a node and lets it shrink back without end: the logo goes to 1.02 in 2.6 seconds,
    /// then returns. The same node is returned, so the call fits inside the layout expression.
    /// </summary>
    static Node Breathing(Node node, float scale, float seconds)
    {
        node.ScaleTo(scale, seconds, Ease.InOutSine).Looping(LoopMode.Yoyo);
        return node;
    }
}
