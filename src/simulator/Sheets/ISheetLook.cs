namespace Mosk.Simulator;

public enum SheetButton { Primary, Secondary, Danger }

/// <summary>The pieces that sheets are made of, in the theme of the game that they are shown over.</summary>
public interface ISheetLook
{
    /// <summary>A window that takes any size, with its title and its close button on its upper edge.</summary>
    (Node Window, Label Title) Frame(Action onClose);

    /// <summary>What text is set on. Takes any size.</summary>
    Node Paper();

    Label Heading(string text);

    Label Body(string text);

    /// <summary>Small print.</summary>
    Label Note(string text);

    /// <summary>Has a height of its own, and takes any width.</summary>
    Node Button(string text, Action onClick, SheetButton kind);

    Node Switch(bool isOn, Action<bool> onChange);
}
