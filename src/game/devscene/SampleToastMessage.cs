namespace Drask.Common;

/// <summary>A line at the foot of the screen that hides itself.</summary>
public sealed class SampleToastMessage : Component
{
    const float Seconds = 2;

    // Only this part is switched off, because a routine stops with its node.
    Node _toast = null!;
    Label Message = null!;

    public void Init()
    {
        Message.Text = "";
        _toast.SetActive(false);
    }

    public void Show(string message)
    {
        Message.Text = message;
        Node.Run(Hide());
    }

    protected override Node Build() => Group(
        _toast = Shape(Theme.Night, 24).Column(0, Message = Label(Theme.Message with { Color = Theme.Cream }).AtMost(560))
            .Padded(Insets.Of(26, 12)).Pin(Anchor.Bottom, 0, 20)).Fill();

    IEnumerator<Yield> Hide()
    {
        _toast.SetActive(true);
        yield return Yield.Seconds(Seconds);
        _toast.SetActive(false);
    }
}
