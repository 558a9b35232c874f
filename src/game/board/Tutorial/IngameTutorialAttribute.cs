namespace Mosk.Ingame;

/// <summary>One step of a tutorial: the move it asks for, and what the player may not do meanwhile.</summary>
public sealed class IngameTutorialAttribute
{
    public Type type;
    public Option option;
    public Generator generator = new();

    /// <summary>The cell to press, and the cell to drop on.</summary>
    public StepCell pointerDown, pointerUp;

    public enum Type { None, Generator, Merge, QuestComplete, TaskComplete, ObjectClick, BubblePop }

    [Flags]
    public enum Option
    {
        None = 0,
        DragDisable = 1,
        PointerDownFix = 2,
        PointerUpFix = 4,
        EnableHudGuideBubblePop = 8,
        ToLobbyDisable = 16,
        BubbleUpdateBlock = 32,
    }

    public bool HasOption(Option o) => (option & o) == o;

    public bool IsValidatePointerDown(int x, int y) => !HasOption(Option.PointerDownFix) || pointerDown == new StepCell(x, y);

    public bool IsValidatePointerUp(int x, int y) => !HasOption(Option.PointerUpFix) || pointerUp == new StepCell(x, y);

    /// <summary>No step lets an object be stored: a later one may need it.</summary>
    public bool IsValidateInventoryPush() => false;

    public readonly record struct StepCell(int x, int y);

    public sealed class Generator
    {
        public string GeneratorKey = "";

        /// <summary>What a tap makes during the step, in place of a random object.</summary>
        public string GenerateObjectKey = "";
    }
}
