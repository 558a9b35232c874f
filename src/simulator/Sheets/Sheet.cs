using SkiaSharp;
using static Mosk.Engine.Views;

namespace Mosk.Simulator;

/// <summary>
/// A screen that a phone would put over the game, filled from top to bottom. It says that it is simulated, and while it is
/// open it has the pointer and the back key to itself.
/// </summary>
public sealed class Sheet : Component
{
    public const float ContentWidth = 520, EnterSeconds = 0.2f;

    const int CanvasOrder = 10_000;
    const float MostContentHeight = 900, Gap = 14, Margin = 8, PaperMargin = 26;

    readonly Label _title;
    readonly Node _window;
    readonly Action _onBack;
    readonly Node _content = Column(Gap).Padded(Margin);
    readonly List<(string Text, Action OnClick)> _buttons = [];
    Scroller _scroller = null!;
    Node? _paper;

    Sheet(Action onBack) => (_window, _title) = Look.Frame(_onBack = onBack);

    /// <summary>The sheet that lies over all others; null when none is open.</summary>
    public static Sheet? Top => Host.Current.State<Layer>().Canvas.Node.Children is [.., var top] ? top.Get<Sheet>() : null;

    public string Title { get => _title.Text; set => _title.Text = value; }

    public IEnumerable<string> Buttons => _buttons.Select(button => button.Text);

    /// <summary>When off, the back key does nothing, and only the close button goes back.</summary>
    public bool BackKeyCloses { get; set; } = true;

    static ISheetLook Look => Host.Current.Service<ISheetLook>();

    /// <param name="onBack">Called for the back key and the close button. It decides whether the sheet closes.</param>
    public static Sheet Open(string title, Action onBack, float seconds = EnterSeconds)
    {
        var sheet = new Sheet(onBack) { Title = title };
        Host.Current.State<Layer>().Canvas.With(sheet);
        sheet.Faded(0).FadeTo(1, seconds);
        sheet._window.At(0, -80).MoveToAnchored(default, seconds, Ease.OutQuad);
        return sheet;
    }

    /// <summary>Asks a question, and yields the index of the answer; -1 when the player backs out.</summary>
    public static async Task<int> ChooseAsync(string title, string body, string? heading = null, params string[] answers)
    {
        var chosen = new TaskCompletionSource<int>();
        var sheet = Open(title, () => chosen.TrySetResult(-1));
        if (heading is not null)
            sheet.Heading(heading);
        sheet.Body(body);
        foreach (var (index, answer) in answers.Index())
            sheet.Button(answer, () => chosen.TrySetResult(index), index == 0 ? SheetButton.Primary : SheetButton.Secondary);
        sheet.Button(SheetText.Of("sim_cancel"), () => chosen.TrySetResult(-1), SheetButton.Danger);

        var choice = await chosen.Task;
        sheet.Close();
        return choice;
    }

    public Label Heading(string text) => Add(Look.Heading(text).Wide(ContentWidth));

    public Label Body(string text) => Add(Look.Body(text).Wide(ContentWidth));

    /// <summary>Running text, which is set from the left.</summary>
    public Label Paragraph(string text) => FromTheLeft(Body(text));

    /// <summary>A heading within running text.</summary>
    public Label Subheading(string text) => FromTheLeft(Heading(text));

    public Node Button(string text, Action onClick, SheetButton kind = SheetButton.Primary)
    {
        _buttons.Add((text, onClick));
        var button = Look.Button(text, onClick, kind).Wide(ContentWidth - 60);
        _content.With(button);
        _paper = null;
        return button;
    }

    public Node Switch(string text, bool isOn, Action<bool> onChange)
    {
        var control = Look.Switch(isOn, onChange);
        return Add(Row(Gap, FromTheLeft(Look.Body(text)).Wide(ContentWidth - Gap - control.Box.Width), control));
    }

    /// <summary>Everything but a button is set on paper.</summary>
    public T Add<T>(T element) where T : IElement
    {
        if (_paper is null)
            _content.With(_paper = Look.Paper().Column(Gap).Padded(PaperMargin));
        _paper.With(element);
        return element;
    }

    /// <summary>Does what a click on that button does.</summary>
    public void Press(string text) => (_buttons.Find(button => button.Text == text).OnClick
        ?? throw new InvalidOperationException($"The sheet has no button \"{text}\", only: {string.Join(" | ", Buttons)}"))();

    public void Clear()
    {
        _buttons.Clear();
        _paper = null;
        foreach (var child in _content.Children.ToArray())
            child.Destroy();
        _scroller.ScrollTo(0);
    }

    public void Close() => Node.Destroy();

    protected override Node Build() =>
        Shape(new SKColor(0xC0101030)).Fill().Blocking().Having(new BackCatcher(OnBackKey)).With(
            _window.Column(8,
                _scroller = Scroller(Axis.Vertical, _content).Wide(ContentWidth + 2 * (PaperMargin + Margin))
                    .Having(new FitToContent(_content)),
                Look.Note(SheetText.Of("sim_notice")).Wide(ContentWidth))
                .Padded(new Insets(Left: 32, Top: 68, Right: 32, Bottom: 40)));

    static Label FromTheLeft(Label label)
    {
        label.Style = label.Style with { Align = Anchor.Left };
        return label;
    }

    void OnBackKey()
    {
        if (BackKeyCloses)
            _onBack();
    }

    /// <summary>Makes the sheet as tall as what it holds, up to the height from which that scrolls.</summary>
    sealed class FitToContent(Node content) : Component, IArranges
    {
        public void Arrange() => Box.Height = MathF.Min(content.Box.Height, MostContentHeight);
    }

    sealed class Layer
    {
        public Layer() => Canvas.IgnoresInputSwitch = true;

        public Canvas Canvas { get; } = Host.Current.Scene.AddCanvas("Sheets", CanvasOrder);
    }
}
