/*
 * Builds the look of one quest item: portrait, reward tag and a card with the wanted objects,
 * name, button and check mark. Build assigns the nodes that ChangeState switches, so it must run
 * before an item is set. The arrive clip belongs to the player from the start, while _leave is
 * played by OnCompleteQuest.
 */
namespace Mosk.UI;

partial class HudQuestItem
{
    public const float Width = 172;

    /// <summary>
    /// The card's top edge is -33 + 50 = 17, and the portrait and tag are placed from it, at
    /// heights 60 and 33.
    /// </summary>
    const float CardHeight = 100, CardMiddle = -33, CardTop = CardMiddle + CardHeight / 2, IconSize = 66;

    readonly CardStyle _paper;
    readonly Picture _portrait = Picture(size: 92), _rewardIcon = Picture(size: 27);
    readonly Label _questName = Label(Theme.Body with { Size = 16, Wraps = false });
    readonly Label _rewardQuantity = Label(Theme.PillText with { Size = 18 });
    readonly Node _cellRoot = Row(8);
    readonly ClipPlayer _animation = new() { PlaysOnEnable = true };
    Node _readyCard = null!, _completeButton = null!, _completingCheckMark = null!;
    Clip _leave = null!;

    /// <param name="isSpecial">A quest opened by the story stands on a golden card.</param>
    public HudQuestItem(bool isSpecial = false) => _paper = isSpecial ? Theme.GoldCard : Theme.PaperCard;

    public Node CompleteButton => _completeButton;

    protected override Node Build()
    {
        // The clips scale and fade this inner group, while HudQuest moves the outer node, so the
        // two do not disturb each other.
        var body = Group(
            _portrait.At(-42, CardTop + 43),
            Painted("reward tag", PaintTag).Sized(74, 44).At(41, CardTop + 16).Row(3, _rewardIcon, _rewardQuantity.AtMost(36))
                .Padded(new Insets(Bottom: 7)),
            Card(_paper, radius: 18).Sized(Width, CardHeight).At(0, CardMiddle).Blocking().With(
                _readyCard = Card(Theme.ReadyCard, radius: 18).Fill().With(
                    Picture("ui/sparkle", 26).At(Anchor.TopRight, -2, -3),
                    Picture("ui/sparkle", 20).At(Anchor.Left, 3, -18)),
                _cellRoot.At(0, 12),
                _questName.Sized(Width - 16, 22).At(0, -33),
                _completeButton = CallToAction.Button("hud_complete", OnClickComplete, width: 140).At(0, -44),
                _completingCheckMark = Picture("ui/check", 46).At(0, -44)));

        _animation.Add(new Clip("Arrive", Theme.PopSeconds).Scale(body, 0.5f, 1, Ease.OutBack).Fade(body, 0, 1));
        // Lasts HandInSeconds, the same time RestoreLater waits before the item goes back to its
        // pool. Shrinking and fading start late, at 0.72 and 0.78, so the check mark and the
        // arriving objects can be seen first.
        _leave = new Clip("Leave", HandInSeconds)
            .Fade(body, 1, 0, Ease.InQuad, start: 0.78f).Scale(body, 1, 0.6f, Ease.InBack, start: 0.72f);
        // The card's bottom lies at -83, and 20 more makes half the height 103. Doubling it to 206
        // keeps the origin in the middle.
        return Group(body).Sized(Width, 2 * (CardHeight / 2 - CardMiddle + 20)).Having(_animation);
    }

    static void PaintTag(SKCanvas canvas, SKRect box)
    {
        canvas.Fill(box, 11, Theme.Groove);
        canvas.Outline(box, 11, Theme.Ink, 2.5f);
    }
}
