/*
 * Builds the message box's nodes and fills them for each message. OnShow passes its message to
 * Display, which sets the texts, the rewards and the buttons, then shares out the button row by
 * what is left active. The nodes are reused from one message to the next, so Display sets both
 * states of whatever it shows or hides.
 */
namespace Cindra;

public partial class CommonPopup
{
    const int RewardViews = 4;
    const float Width = 600, TallestText = 560;

    PopupFrame _frame = null!;
    Label txtDescription = null!, txtButtonYes = null!, txtButtonNo = null!;
    Node rewardRoot = null!, _buttons = null!, _btnYes = null!, _btnNo = null!, _btnAd = null!;
    RewardItem[] _rewardItems = [];

    Label txtTitle => _frame.Title;

    // It closes at once, because a callback may ask for the next message.
    protected override Node Build() => Popup(closesAtOnce: true, content: _frame = Frame(null, BackPress).Wide(Width).Column(26,
        Well(Theme.LightWell).Column(20,
            txtDescription = Label(Theme.Message).Wide(Width - 128),
            rewardRoot = Row(12, _rewardItems = [.. Enumerable.Range(0, RewardViews).Select(_ => new RewardItem())]))
            .Padded(Insets.Of(22, 34)),
        _buttons = Row(16,
            _btnNo = Button(Theme.Navigate, OnClickNo).Row(0, txtButtonNo = Label(Theme.ButtonText)),
            _btnYes = Button(Theme.Confirm, OnClickYes).Row(0, txtButtonYes = Label(Theme.ButtonText)),
            _btnAd = Button(Theme.Free, OnClickYes)
                .Row(8, Picture("icons/icon_ads", 42), Text(Theme.ButtonText, "btn_watch_advert")))));

    void Display(Attribute message)
    {
        txtTitle.Text = TextOf(message.title);
        txtButtonYes.Text = TextOf(message.button_yes);
        txtButtonNo.Text = TextOf(message.button_no);
        DisplayDescription(TextOf(message.description));

        rewardRoot.SetActive(message.rewards.Count > 0);
        // Runs over the views, not the rewards: two rewards fill views 0 and 1 and hide 2 and 3,
        // and a fifth reward is not shown.
        for (var i = 0; i < _rewardItems.Length; i++)
        {
            if (i < message.rewards.Count)
                _rewardItems[i].Set(message.rewards[i]);
            else
                _rewardItems[i].Node.SetActive(false);
        }

        _btnNo.SetActive(message.buttonType.HasFlag(eButtonType.No));
        _btnYes.SetActive(message.buttonType.HasFlag(eButtonType.Yes));
        // Set for plain messages too, or the red of an earlier one would stay.
        _btnYes.Get<ThemedButton>()!.Style = message.isDestructive ? Theme.Danger : Theme.Confirm;
        _btnAd.SetActive(message.buttonType.HasFlag(eButtonType.Ad));
        // Without No and Yes the cross is the way out, also beside a lone Ad button, where closing
        // answers false.
        _frame.CloseButton!.Node.SetActive(!_btnNo.IsActive && !_btnYes.IsActive);
        ShareOutButtonRow();
    }

    void DisplayDescription(string text)
    {
        txtDescription.Text = text;
        // The text must be set first, since the preferred height follows from it.
        txtDescription.Box.Height = Math.Min(txtDescription.PreferredSize.Y, TallestText);
    }

    void ShareOutButtonRow()
    {
        var shown = _buttons.Children.Count(button => button.IsActive);
        _buttons.SetActive(shown > 0);
        // One button gets 280, two get 532 / 2 - 16 = 250, three about 161.
        var width = Math.Min(280, (Width - 68) / Math.Max(shown, 1) - 16);
        // The ad button's label gives up 50 more than the others: 42 for the icon and 8 for the
        // gap.
        foreach (var button in _buttons.Children)
            button.Sized(width, 72).GetInChildren<Label>()!.AtMost(width - (button == _btnAd ? 78 : 28));
    }

    static string TextOf(string? key) => key.IsNullOrEmpty() ? "" : key.ToLocalization();
}
