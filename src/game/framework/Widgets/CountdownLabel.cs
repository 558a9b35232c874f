namespace Cindra;

/// <summary>A label for a time that is looked at every frame. It makes a new text only when the seconds have changed.</summary>
public sealed class CountdownLabel(TextStyle style, Func<long, string> format) : Label(style)
{
    long? _shown;

    public void Show(long seconds)
    {
        if (_shown != seconds)
            (_shown, Text) = (seconds, format(seconds));
    }
}
