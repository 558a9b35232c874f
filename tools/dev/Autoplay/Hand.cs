namespace Mosk.Dev;

/// <summary>The one way in which the player and the monkey touch the game. It remembers what it did last.</summary>
sealed class Hand(Play game)
{
    const int Remembered = 60, MostNotches = 20;

    readonly Queue<string> _journal = [];

    public Play Game => game;
    public IEnumerable<string> LastActions => _journal;

    public void Note(string action)
    {
        _journal.Enqueue($"{game.Clock.GetLocalNow():MM-dd HH:mm:ss.f}  {action}");
        if (_journal.Count > Remembered)
            _journal.Dequeue();
    }

    public void Click(Vector2 point, string what)
    {
        Note($"click {what}");
        game.Click(point);
    }

    /// <summary>Clicks an element, after scrolling it into view if it is in a list.</summary>
    public void Click(IElement element, string what)
    {
        if (element.Node.GetInParents<Scroller>() is { } list)
            ScrollTo(element, list);
        Click(element.Node.WorldRect.Center, what);
    }

    public void Drag(Vector2 from, Vector2 to, string what)
    {
        Note($"drag {what}");
        game.Drag(from, to);
    }

    public void Back(string where)
    {
        Note($"Escape in {where}");
        game.Back();
    }

    void ScrollTo(IElement element, Scroller list)
    {
        for (var notch = 0; notch < MostNotches && element.Node.IsActive && !game.CanReach(element); notch++)
        {
            var middle = list.Node.WorldRect.Center;
            var away = element.Node.WorldRect.Center - middle;
            game.Wheel(middle, MathF.Sign(list.Axis == Axis.Vertical ? away.Y : -away.X));
            game.Advance(0.2);
        }
    }
}
