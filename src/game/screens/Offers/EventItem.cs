namespace Mosk.UI;

/// <summary>The place of an event's entry in the lobby. The game has no events, so it is never shown and does nothing.</summary>
public sealed class EventItem : Component
{
    readonly Picture _icon = Picture(size: 76);
    readonly Label _description = Label(Theme.Caption);

    public void Set() { }

    public void OnClick() { }

    protected override Node Build() => Column(4, _icon, _description);
}
