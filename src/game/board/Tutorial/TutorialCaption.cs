namespace Mosk.Ingame;

/// <summary>Says in words what the finger asks for. It takes no presses, and gives way while the story speaks.</summary>
sealed class TutorialCaption : Component
{
    /// <summary>Heights on the canvas that leave the cells of the steps in view.</summary>
    public const float AboveBoardCentre = 240, AboveGuideBar = -370;

    readonly Label _text = AdviceCard.NewText();
    readonly Node _card;

    public TutorialCaption(Node parent)
    {
        _card = AdviceCard.Around(_text).Hidden();
        this.Hidden().Node.SetParent(parent);
    }

    public void Show(string key, float y)
    {
        _text.Text = key.ToLocalization();
        this.At(0, y).Node.BringToFront();
        Node.SetActive(true);
    }

    public void Hide()
    {
        _card.SetActive(false);
        Node.SetActive(false);
    }

    protected override Node Build() => Group(_card);

    protected override void OnUpdate()
    {
        if (_card.IsActive != StoryManager.Instance.IsPlaying)
            return;
        _card.SetActive(!_card.IsActive);
        _card.Pop();
    }
}
