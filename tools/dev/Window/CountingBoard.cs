using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Dev;

/// <summary>A game in which moves can be counted: one generator, two markers in a corner, and room for many drops.</summary>
static class CountingBoard
{
    public const int Room = SavedBoard.CellCount - Pieces;

    // More energy than time refills, so that only a tap changes it.
    const int Pieces = 3, Energy = 500, GeneratorX = 3, GeneratorY = 4, AfterTutorial = 99;
    const string GardenGenerator = "11101", OneMarker = "10201", OtherMarker = "10301";

    public static Vector2 Generator => Stage.Cell(GeneratorX, GeneratorY);

    /// <summary>Replaces the board of the stored game. The game must not be running.</summary>
    public static void LayOut(Stage stage) => StoredGame.Change(stage.DataFolder, record =>
    {
        var cells = Enumerable.Range(0, SavedBoard.CellCount).Select(_ => new { key = "", remainGenerateCount = 0 }).ToArray();
        cells[0] = new { key = OneMarker, remainGenerateCount = 999 };
        cells[1] = new { key = OtherMarker, remainGenerateCount = 999 };
        cells[GeneratorY * IngameBoard.BOARD_SIZE_X + GeneratorX] = new { key = GardenGenerator, remainGenerateCount = Room + 1 };
        record["inGamePlayData"] = SavedJson.Write(cells);
        record["LifeSystemAttribute"]!["Count"] = Energy;
        record["TutorialStep"] = AfterTutorial;
    });

    /// <summary>
    /// The drops of the game that is on screen. The store alone would not tell what was loaded, so the markers are swapped
    /// first: a record that shows the swap was written from this run's memory.
    /// </summary>
    public static async Task<int> CountDropsAsync(Stage stage)
    {
        var game = stage.Game!;
        var corner = game.Stored?[0, 0];
        await game.UntilAsync("the swap of the markers to be saved", () => game.Stored?[0, 0] != corner,
            () => stage.Screen.DragAsync(Stage.Cell(0, 0), Stage.Cell(1, 0)));

        var stored = game.Stored!;
        var (objects, energy) = (stored.Objects - Pieces, Energy - stored.Energy);
        var charges = Room + 1 - stored.Charges(GeneratorX, GeneratorY);
        return objects == energy && energy == charges
            ? objects
            : throw new PlayFailure($"The game is inconsistent: {objects} drops for {energy} energy and {charges} charges.");
    }
}
