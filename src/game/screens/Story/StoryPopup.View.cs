/*
 * Builds the story popup's tree: a dim curtain under a group that holds the memo note and the
 * dialogue card, each with its own typewriter. Build assigns the nodes and clips that OnShow,
 * SetSpeaker and the setters for memo and dialogue text then use, so it has to run before them.
 * The opening clips live in one ClipPlayer, and OnShow picks which of them plays. When a
 * typewriter has revealed its text, its handler clears the matching playing flag, which lets the
 * next click close the popup.
 */
namespace Mosk.UI;

partial class StoryPopup
{
    const string Heroine = "keeper";
    const float CardWidth = 696, CardHeight = 204, PortraitSize = 264, FaceSize = 140, LowCard = -524, HighCard = 450;

    static readonly TextStyle Speech = Theme.Message with { Size = 28, Align = Anchor.Left };
    static readonly TextStyle Handwriting = Theme.Message with { Size = 30, Color = Theme.Bark, LineHeight = 1.5f };

    readonly Label _memoText = Label(Handwriting), _dialogueText = Label(Speech);
    readonly Label _speaker = Label(Theme.Outlined with { Size = 25 });
    readonly Typewriter _memoTypewriter = new(), _dialogueTypewriter = new();
    readonly Picture _portrait = Picture(size: PortraitSize), _face = Picture(size: FaceSize);
    readonly ClipPlayer _clips = new();
    Node _curtain = null!, _memoRoot = null!, _dialogueRoot = null!, _namePlate = null!, _nextButton = null!, _memoNext = null!;
    Node _faceWell = null!;
    Clip _defaultAnimation = null!, _afterCinematicAnimation = null!;
    /// <summary>
    /// OnShow sets this before it plays a clip; the curtain's track reads it on each update.
    /// </summary>
    bool _keepsDim;
    double _nextKeySound;

    /// <summary>Shows who speaks: the heroine on the left, everyone else on the right.</summary>
    public void SetSpeaker(string InPortrait)
    {
        // The sign mirrors the layout. For "keeper" the portrait goes to x = -190 and the name
        // plate to the top right at -26; for others it is 190, and the top left at 26.
        var side = InPortrait == Heroine ? -1 : 1;
        _portrait.Sprite = _face.Sprite = Host.Current.Assets.FindSprite($"portraits/{InPortrait}");
        _portrait.Pin(Anchor.Bottom, side * 190, CardHeight - 4);
        // A speaker without a portrait sprite gets no name plate, so the name set below stays
        // unseen.
        _namePlate.SetActive(_portrait.Sprite is not null);
        _namePlate.Pin(side < 0 ? Anchor.TopRight : Anchor.TopLeft, side * 26, 26);
        _speaker.Text = $"speaker_{InPortrait}".ToLocalization();
    }

    /// <summary>Without its curtain the board stays in play, so the line moves up out of its way, speaker and all.</summary>
    public void SetActiveCurtain(bool InActive)
    {
        _curtain.SetActive(InActive);
        _dialogueRoot.At(0, InActive ? LowCard : HighCard);
        // The large portrait and the small face carry the same sprite, and just one of them shows.
        _portrait.Node.SetActive(InActive);
        _faceWell.SetActive(!InActive);
        // Without the curtain the text starts at 140 + 48 = 188 instead of 36, which leaves room
        // for the face on the left of the card.
        _dialogueText.Fill(new Insets(InActive ? 36 : FaceSize + 48, 30, 72, 26));
    }

    protected override Node Build()
    {
        var content = Group(_memoRoot = BuildMemo().At(0, 60), _dialogueRoot = BuildDialogue());
        _curtain = Shape(Theme.Dim.Faded(0.6f)).Fill().Blocking();
        _defaultAnimation = Opening("Default", 0, Theme.OpenSeconds);
        // OnShow holds input before it plays this clip, and the marker at the clip's end releases
        // it. Until then BackPress returns early.
        _afterCinematicAnimation = Opening("AfterCinematic", 0.6f, 1.2f).Marker(1.2f, () => HoldInput(false));
        // Build is the place for these subscriptions: hooking them up on each show would add the
        // handlers again and repeat their calls.
        Reveal(_memoText, _memoTypewriter, MemoTypeWriterComplete);
        Reveal(_dialogueText, _dialogueTypewriter, DialogueTypeWriterComplete);
        return Group(_curtain, content).Fill().Having(_clips);

        // The content starts to fade and move at the given start, while the curtain's track has no
        // start of its own. So after a cinematic the screen dims first and the cards follow at 0.6
        // seconds.
        Clip Opening(string name, float start, float end) => new Clip(name, end)
            .Track(share => _curtain.Opacity = _keepsDim ? 1 : share, Ease.Linear, end: Theme.DimSeconds)
            .Fade(content, 0, 1, Ease.OutCubic, start)
            .Move(content, new(0, -60), default, Ease.OutBack, start);
    }

    // Only the curtain and the cards take presses.
    protected override bool Hits(Vector2 local) => false;

    Node BuildMemo() => Card(radius: 14).Sized(580, 440).Rotated(-1.5f).Blocking().With(
        Painted("memo margin", static (canvas, box) => canvas.Outline(box, 8, Theme.Rule, 2)).Fill(new Insets(16, 16, 16, 22)),
        Picture("portraits/note", 150).At(Anchor.Top, 0, 14),
        _memoText.Fill(new Insets(50, 78, 50, 62)),
        _memoNext = NextArrow().At(Anchor.BottomRight, -56, 54));

    Node BuildDialogue() => Group(
        _portrait,
        Card(radius: 28).Fill().Blocking().With(
            _faceWell = Well().Sized(FaceSize).Pin(Anchor.Left, 26, 3).With(_face),
            _dialogueText,
            _nextButton = NextArrow().At(Anchor.BottomRight, -44, 42)),
        _namePlate = Painted("name plate", static (canvas, box) => Surfaces.Button(canvas, box, Theme.Navigate, 16))
            .Tall(48).Row(0, _speaker.AtMost(240)).Padded(new Insets(28, 0, 28, 4))).Sized(CardWidth, CardHeight);

    /// <summary>
    /// The clip moves the arrow inside a group, so the position a caller gives the group is not
    /// overwritten by the nudge. The nudge plays whenever the group is enabled.
    /// </summary>
    static Node NextArrow()
    {
        var arrow = Picture("ui/arrow", 44);
        var nudge = new Clip("Nudge", 0.8f) { Loops = true }.Move(arrow, default, new(8, 0), Ease.Pulse);
        return Group(arrow).Having(new ClipPlayer(nudge) { PlaysOnEnable = true });
    }

    void Reveal(Label text, Typewriter typewriter, Action revealed)
    {
        text.Having(typewriter);
        typewriter.Revealed += revealed;
        typewriter.Typed += PlayKeySound;
    }

    // A tick for every letter would be a buzz.
    void PlayKeySound()
    {
        // Both typewriters share this time, so ticks stay at least 0.07 seconds apart. Letters at
        // 0, 0.03, 0.06 and 0.09 seconds give ticks at 0 and 0.09.
        if (Host.Current.Time.Now < _nextKeySound)
            return;
        _nextKeySound = Host.Current.Time.Now + 0.07;
        "typewriter".ToPlayAudio();
    }
}
