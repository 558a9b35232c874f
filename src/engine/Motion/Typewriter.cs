namespace Mosk.Engine;

/// <summary>Reveals the text of the label beside it, one character after another.</summary>
public sealed class Typewriter : Component
{
    const float CharactersPerSecond = 45;

    float _shown;

    public bool IsRevealing { get; private set; }

    /// <summary>Raised in each frame that shows more.</summary>
    public event Action? Typed;

    /// <summary>Raised when the whole text shows, skipped or not.</summary>
    public event Action? Revealed;

    Label Label => Node.Get<Label>() ?? throw new InvalidOperationException("A typewriter needs a label on its node.");

    public void Show(string text) => (Label.Text, Label.VisibleCharacters, _shown, IsRevealing) = (text, 0, 0, true);

    public void Skip()
    {
        if (!IsRevealing)
            return;
        (Label.VisibleCharacters, IsRevealing) = (int.MaxValue, false);
        Revealed?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!IsRevealing)
            return;
        _shown += CharactersPerSecond * Host.Current.Time.Delta;
        if (_shown >= Label.Text.Length)
        {
            Skip();
        }
        else if ((int)_shown > Label.VisibleCharacters)
        {
            Label.VisibleCharacters = (int)_shown;
            Typed?.Invoke();
        }
    }
}
