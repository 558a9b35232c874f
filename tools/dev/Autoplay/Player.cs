using Cindra;
using Mosk.Ingame;
using Mosk.Simulator;
using Mosk.System;
using Mosk.UI;

namespace Mosk.Dev;

/// <summary>
/// A sensible person who pays no money. It reads the game's state to decide and acts only through the pointer. It plans nothing
/// beyond the next move, so it can take over on any screen.
/// </summary>
sealed partial class Player(Hand hand)
{
    /// <summary>Adverts rest for a while after each one. The player who is told so waits this many moves.</summary>
    const int AdvertPatience = 15;

    int _movesToWait;

    /// <summary>Raised when a generator is wanted and the energy has run out, before any refill is fetched.</summary>
    public event Action? RanOutOfEnergy;

    public int Merges { get; private set; }

    Play Game => hand.Game;

    static PlayerData Record => PlayerData.Instance;

    /// <summary>Makes one move, or waits for the game. False when nothing is left to do until the energy is back.</summary>
    public bool Act()
    {
        if (Sheet.Top is { } sheet)
            return Answer(sheet);
        if (SUIPanel.CurrentPanel is CommonPopup message)
            return Answer(message);
        if (_movesToWait-- > 0 || UIManager.Instance.IsLoading || !Game.Host.Pointer.Enabled)
            return true;

        return SUIPanel.CurrentPanel switch
        {
            IngameWindow when Game.Scene.Find<IntroCinematic>() is not null => Click(Vector2.Zero, "the intro"),
            IngameWindow => PlayBoard(),
            StoryPopup story => Read(story),
            LobbyWindow lobby => VisitLobby(lobby),
            { IsPopup: true } popup => Visit(popup),
            _ => Click(Vector2.Zero, "the title"),
        };
    }

    bool Read(StoryPopup story)
    {
        var text = story.Node.GetInChildren<Typewriter>(includeInactive: false)!;
        if (story.IsPlaying)
            Click(text, "to see the whole line");
        return Click(text, "the story on");
    }

    // The moves answer true, so that a list of choices reads as "this, or else that".
    bool Click(IElement element, string what)
    {
        hand.Click(element, what);
        return true;
    }

    bool Click(Vector2 point, string what)
    {
        hand.Click(point, what);
        return true;
    }
}
