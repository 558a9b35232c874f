namespace Drask.Common;

/// <summary>A title over a text of any length. There is no queue: a new message replaces the one that is up.</summary>
public sealed class SamplePopupMessage : Component
{
    const float TextWidth = 512, LeastHeight = 90, MostHeight = 720;

    Scroller _scroller = null!;
    SUIButton Btn_Close = null!;

    public Label Title { get; private set; } = null!;
    public Label Message { get; private set; } = null!;

    public void Init()
    {
        Close();
        Title.Text = Message.Text = "";
        Btn_Close.onClick = Close;
    }

    public void Show(string message, string title)
    {
        (Title.Text, Message.Text) = (title, message);
        Message.Box.Height = Math.Max(Message.PreferredSize.Y, LeastHeight);
        _scroller.Tall(Math.Min(Message.Box.Height, MostHeight)).ScrollTo(0);
        Node.SetActive(true);
    }

    public void Close() => Node.SetActive(false);

    protected override Node Build()
    {
        var frame = Frame(null, null).Wide(620);
        Title = frame.Title;
        Message = Label(Theme.Message with { Size = 21, Align = Anchor.Left }).Wide(TextWidth);
        return Shape(Theme.Dim).Fill().Blocking().Having(new BackCatcher(Close)).With(frame.Column(22,
            Well(Theme.LightWell).Column(0, _scroller = Scroller(Axis.Vertical, Message).Wide(TextWidth)).Padded(18),
            Btn_Close = Button(Theme.Navigate, null).Row(0, Label(Theme.ButtonText, "Close"))));
    }
}
