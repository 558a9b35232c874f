using Mosk.Ingame;

namespace Mosk.Dev;

// The way from the title to the first merge. It can also be taken up half-way.
partial class GameProcess
{
    public const string MessageLine = " INF Message: ", StartUpNotice = "notice_service_closed";
    const string SetAsideLine = "its bytes are kept aside: ";

    static readonly Vector2 Margin = new(6 - Scene.Size.X / 2, 0);
    static readonly List<IngameTutorialAttribute> Tutorial = ReadTutorial();

    // Each step before it asks for a tap on the generator.
    static readonly int MergeStep = Tutorial.FindIndex(step => step.type == IngameTutorialAttribute.Type.Merge);

    /// <summary>
    /// Whether a start may go on from the server's copy of a record that it cannot read, once it has kept the record's bytes
    /// and named their file to the player.
    /// </summary>
    public bool MaySetAside { get; set; }

    /// <summary>The file in which the game says that it kept a record that it cannot read, if it has.</summary>
    public string? SetAside =>
        Log.Select(line => line.Split(SetAsideLine).ElementAtOrDefault(1)).LastOrDefault(path => path is not null);

    /// <summary>The text key, or the first line, of the first message that does not belong to a good start.</summary>
    string? Complaint
    {
        get
        {
            var (log, setAside) = (Log, MaySetAside ? SetAside : null);

            // A message's own lines follow its first, and the notice of a record kept aside names its file on the second.
            for (var i = 0; i < log.Length; i++)
            {
                if (log[i].Split(MessageLine).ElementAtOrDefault(1) is { } text && text != StartUpNotice
                    && (setAside is null || log.ElementAtOrDefault(i + 1) != setAside))
                    return text;
            }
            return null;
        }
    }

    VirtualScreen Screen => _stage.Screen;

    /// <summary>A tap on the margin starts the title and closes a message, and does nothing beside the board.</summary>
    public async Task ReachBoardAsync(CancellationToken ct = default)
    {
        await UntilAsync("the board", () => HasLogged("Mode: InGame") || Complaint is not null,
            () => Screen.ClickAsync(Margin), ct);
        if (Complaint is { } message)
            throw new PlayFailure($"The start-up ended in the message \"{message}\".");
    }

    /// <summary>Taps on the generator also turn the pages of the intro and of the story.</summary>
    public async Task PlayOpeningAsync(CancellationToken ct = default)
    {
        var (tap, from, to) = (Tutorial[0].pointerDown, Tutorial[MergeStep].pointerDown, Tutorial[MergeStep].pointerUp);
        await ReachBoardAsync(ct);
        await UntilAsync("the generator's drops to be saved", () => Stored?.TutorialStep >= MergeStep,
            () => Screen.ClickAsync(Stage.Cell(tap.x, tap.y)), ct);
        await UntilAsync("the first merge to be saved", () => Stored?.TutorialStep > MergeStep,
            () => Screen.DragAsync(Stage.Cell(from.x, from.y), Stage.Cell(to.x, to.y)), ct);
    }

    /// <summary>Expects a clean end, and a stored board on which the dragged seed is gone and the other has grown.</summary>
    public async Task PlayOpeningAndCloseAsync()
    {
        await PlayOpeningAsync();
        await CloseAsync();
        ExpectNoErrors();

        var (from, to, stored) = (Tutorial[MergeStep].pointerDown, Tutorial[MergeStep].pointerUp, Stored!);
        var (left, grown) = (stored[from.x, from.y], stored[to.x, to.y]);
        if (left != "" || grown == "" || grown == Tutorial[0].generator.GenerateObjectKey)
            throw new PlayFailure($"The stored board does not show the first merge: its cells hold \"{left}\" and \"{grown}\".");
    }

    static List<IngameTutorialAttribute> ReadTutorial()
    {
        using var host = new TestHost();
        return TutorialScript.Load().inGame;
    }
}
