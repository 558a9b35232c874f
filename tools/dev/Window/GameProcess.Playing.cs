using Mosk.Ingame;

namespace Mosk.Dev;

// The way from the title to the first merge, in steps that can also be taken up half-way.
partial class GameProcess
{
    const string MessageLine = "Message: ", StartUpNotice = "notice_service_closed";

    static readonly Vector2 Margin = new(6 - Scene.Size.X / 2, 0);
    static readonly List<IngameTutorialAttribute> Tutorial = ReadTutorial();

    /// <summary>The tutorial's step that asks for the first merge. Each one before it asks for a tap on the generator.</summary>
    public static int MergeStep => Tutorial.FindIndex(step => step.type == IngameTutorialAttribute.Type.Merge);

    /// <summary>The text keys of the messages that the player was shown.</summary>
    public string[] Messages => [.. Log.Select(line => line.Split(MessageLine)).Where(parts => parts.Length == 2).Select(parts => parts[1])];

    string? Complaint => Messages.FirstOrDefault(message => message != StartUpNotice);
    VirtualScreen Screen => _stage.Screen;

    /// <summary>A tap on the margin starts the title and closes a message, and does nothing beside the board.</summary>
    public async Task ReachBoardAsync(CancellationToken ct = default)
    {
        await UntilAsync("the board", () => HasLogged("Mode: InGame") || Complaint is not null, () => Screen.ClickAsync(Margin), ct);
        if (Complaint is { } message)
            throw new PlayFailure($"The start-up ended in the message \"{message}\".");
    }

    /// <summary>Taps on the generator also turn the pages of the intro and of the story.</summary>
    public async Task PlayToFirstMergeAsync(CancellationToken ct = default)
    {
        var (tap, merge) = (Tutorial[0].pointerDown, Tutorial[MergeStep]);
        await UntilAsync("the generator's drops to be saved", () => Stored?.TutorialStep >= MergeStep,
            () => Screen.ClickAsync(Stage.Cell(tap.x, tap.y)), ct);
        await UntilAsync("the first merge to be saved", () => Stored?.TutorialStep > MergeStep,
            () => Screen.DragAsync(Stage.Cell(merge.pointerDown.x, merge.pointerDown.y), Stage.Cell(merge.pointerUp.x, merge.pointerUp.y)), ct);
    }

    /// <summary>The record shows the first merge: the dragged seed is gone, and the one under it has grown.</summary>
    public void ExpectFirstMergeStored()
    {
        var (from, to, seed) = (Tutorial[MergeStep].pointerDown, Tutorial[MergeStep].pointerUp, Tutorial[0].generator.GenerateObjectKey);
        if (Stored is not { } stored || stored[from.x, from.y] != "" || stored[to.x, to.y] is not { Length: > 0 } grown || grown == seed)
            throw new PlayFailure("The stored board does not show the first merge.");
    }

    static List<IngameTutorialAttribute> ReadTutorial()
    {
        using var host = new TestHost();
        return TutorialScript.Load().inGame;
    }
}
