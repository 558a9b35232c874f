/*
 * Lays out the guide bar: portrait, heading and description from the left, a row of buttons from
 * the right. Build creates the nodes, and Initialize must follow to register the buttons by type,
 * since the other methods reach them through that table. To show something, call Reset, then
 * SetSubject and the buttons, and SetDescription last, because it fits the text into the room that
 * is left.
 */
namespace Mosk.Ingame;

partial class HudGuide
{
    const float Width = 476, Height = 90, Margin = 9, Gap = 6, PortraitSize = 70, LeastTextWidth = 150;

    static readonly TextStyle DescriptionStyle = Theme.Body with { Align = Anchor.Left, LineHeight = 1.15f, LeastScale = 0.7f };
    static readonly TextStyle PromptStyle = Theme.Body with { Size = 21 };

    readonly Dictionary<ButtonType, Node> _buttons = [];
    /// <summary>
    /// These stay null until Build has assigned them.
    /// </summary>
    Node _infoButton = null!, _sellButton = null!, _removeButton = null!, _undoButton = null!, _unlockButton = null!;
    Node _skipButton = null!, _adButton = null!, _bubblePinButton = null!, _bubbleJewelButton = null!;
    Node _portrait = null!, _heading = null!, _levelPill = null!;
    Picture _icon = null!;
    Label _name = null!, _level = null!, _description = null!;
    Label _sellPrice = null!, _skipPrice = null!, _bubbleJewelPrice = null!, _skipTimerText = null!;

    public Node BubbleJewelButton => _bubbleJewelButton;

    public void Initialize()
    {
        // A type missing from this table makes SetActiveButton and GetButton throw, and Reset
        // would not hide its button.
        _buttons[ButtonType.Info] = _infoButton;
        _buttons[ButtonType.Sell] = _sellButton;
        _buttons[ButtonType.Remove] = _removeButton;
        _buttons[ButtonType.Undo] = _undoButton;
        _buttons[ButtonType.Unlock] = _unlockButton;
        _buttons[ButtonType.Skip] = _skipButton;
        _buttons[ButtonType.Ad] = _adButton;
        _buttons[ButtonType.BubblePin] = _bubblePinButton;
        _buttons[ButtonType.BubbleJewel] = _bubbleJewelButton;
    }

    public Node GetButton(ButtonType InType) => _buttons[InType];

    /// <summary>Hides every button, and the picture and name of the object.</summary>
    public void Reset()
    {
        // Texts and callbacks are left as they were; only visibility changes.
        foreach (var button in _buttons.Values)
            button.SetActive(false);
        _portrait.SetActive(false);
        _heading.SetActive(false);
    }

    /// <summary>Sets the text, no wider than the width or the room that the buttons leave. Call it after showing them.</summary>
    public void SetDescription(string InDescription, float InWidth)
    {
        // Each visible button takes its width and one gap. Two of 98 leave 467 - 208 = 259, and
        // less 88 for the portrait that is 171, enough for the text. Three leave 155, of which 67
        // would remain, so the portrait gives way.
        var right = Width - Margin - _buttons.Values.Where(button => button.IsActive).Sum(button => button.Box.Width + Gap);
        if (right - PortraitSize - 2 * Margin < LeastTextWidth)
            _portrait.SetActive(false);
        // Read after the step above, so the text moves into the place of a portrait that was just
        // hidden.
        var left = _portrait.IsActive ? PortraitSize + 2 * Margin : 2 * Margin;
        var width = MathF.Min(InWidth, right - left);

        // The level pill shares the line with the name: a width of 350 leaves it 350 - 52 - 6 =
        // 292.
        _name.MaxWidth = width - _levelPill.Box.Width - Gap;
        _heading.Pin(Anchor.Left, left, 22);
        _description.Text = InDescription;
        // With no visible button the sum is exactly 0, so the comparison of floats holds. The
        // prompt is then centred: a width of 350 starts at (476 - 350) / 2 = 63.
        var isAlone = !_heading.IsActive && right == Width - Margin;
        _description.Style = isAlone ? PromptStyle : DescriptionStyle;
        if (isAlone)
            left = (Width - width) / 2;
        // Under a heading the text gets a lower, shorter box; without one it uses nearly the whole
        // height.
        _description.Pin(Anchor.Left, left, _heading.IsActive ? -13 : 3).Sized(width, _heading.IsActive ? 44 : 72);
    }

    public void SetSkipPrice(int InPrice) => _skipPrice.Text = InPrice.ToText();

    /// <summary>
    /// The heading and the description get no place here, as SetDescription pins them anew each
    /// time.
    /// </summary>
    protected override Node Build() => Card().Sized(Width, Height).With(
        _portrait = Well().Sized(PortraitSize).Pin(Anchor.Left, Margin, 2).With(_icon = Picture(size: 66)),
        _heading = Row(Gap,
            _name = Label(Theme.CardTitle),
            _levelPill = Shape(Theme.Teal.Shade, 11).Sized(52, 22)
                .With(_level = Label(Theme.PillText with { Size = 16 }).AtMost(44))),
        _description = Label(DescriptionStyle),
        Row(Gap,
            _infoButton = RoundButton("ui/info", OnClickInfo, 50),
            _sellButton = Offer(Theme.Free, "guide_sell", OnClickSell, "icons/icon_gold", _sellPrice = Price()),
            _removeButton = Offer(Theme.Danger, "guide_remove", OnClickRemove, "ui/trash"),
            _undoButton = Offer(Theme.Info, "guide_undo", OnClickUndo, "ui/undo"),
            _unlockButton = Offer(Theme.Confirm, "guide_unlock", OnClickUnlock, "ui/lock"),
            _skipButton = Offer(Theme.Navigate, "guide_skip", OnClickSkip, "icons/icon_gem", _skipPrice = Price())
                .With(Pill(_skipTimerText = Label(Theme.PillText).AtMost(84)).At(Anchor.Top, 0, 9).Floating()),
            _adButton = Offer(Theme.Free, "guide_advert", OnClickAd, "icons/icon_ads"),
            _bubblePinButton = Offer(Theme.Free, "guide_pin", OnClickBubblePin, "objects/gold_1"),
            _bubbleJewelButton = Offer(Theme.Navigate, "guide_keep", OnClickBubbleJewel,
                "icons/icon_gem", _bubbleJewelPrice = Price())
        ).Pin(Anchor.Right, -Margin, 3));

    /// <summary>
    /// Has to run before SetDescription, which lays out the text by whether the portrait and the
    /// heading are visible.
    /// </summary>
    void SetSubject(Object_list row)
    {
        _icon.Sprite = ResourceManager.Instance.GetSprite(Define.ATLAS_INGAME_OBJECT, row.imgName);
        _name.Text = row.object_name.ToLocalization();
        _level.Text = "guide_level".ToLocalization().Replace("{0}", row.level.ToText());
        _portrait.SetActive(true);
        _heading.SetActive(true);
    }

    /// <summary>
    /// An icon of 26, a gap of 4 and a price of at most 48 make 78, which fits the button's 98.
    /// </summary>
    static Label Price() => Label(Theme.SmallButtonText).AtMost(48);

    /// <summary>
    /// The caption key serves both as the node's name and as the key of its text. Without a price
    /// the picture is larger and stands alone.
    /// </summary>
    static Node Offer(ButtonStyle style, string captionKey, Action onClick, string art, Label? price = null) =>
        Button(style, onClick, radius: 20).Named(captionKey).Sized(98, 68).With(
            Text(Theme.Outlined with { Size = 19 }, captionKey).AtMost(82).At(0, 15),
            (price is null ? Picture(art, 32) : Row(4, Picture(art, 26), price)).At(0, -11));
}
