/*
 * Goes through all tasks, story steps and objects in the tables and has the studio check their
 * texts where the game shows them. Tasks and boards of objects get a fresh game each, while the
 * story steps reuse one popup.
 */
using Cindra;
using Mosk.UI;

namespace Mosk.Dev;

// The pictures show a sample of the content. These sets take none, and only check that all the rest fits the same places.
partial class LobbyShots
{
    [Shots]
    static void TextsOfEveryTask(Studio studio)
    {
        using var tables = OnBoard(studio, "20008");
        // The keys are copied into a list before the loop starts other games.
        foreach (var task in TableManager.Instance.GetList<Game_task>().Keys.ToList())
        {
            using var game = OnBoard(studio, task);
            UIManager.Instance.ShowPopup<TaskPopup>();
            game.Step();
            studio.CheckTexts(game, $"task {task}");
        }
    }

    [Shots]
    static void TextsOfEveryLine(Studio studio)
    {
        using var game = OnBoard(studio, "20008");
        var popup = UIManager.Instance.ShowPopupWithoutCurtain<StoryPopup>();
        foreach (var step in TableManager.Instance.GetList<Story>().Values)
        {
            // The popup is reused, so it is reset first; otherwise a step without a memo or
            // dialogue could be checked with the previous step's text.
            popup.Reset();
            popup.SetSpeaker(step.portrait);
            if (!step.memo_string.IsNullOrEmpty())
                popup.SetMemo(step.memo_string.ToLocalization());
            if (!step.dialogue_string.IsNullOrEmpty())
                popup.SetDialogue(step.dialogue_string.ToLocalization());
            game.Step();
            studio.CheckTexts(game, $"story step {step.key}");
        }
    }

    /// <summary>Each object has a twin, so that generators too show their button for selling.</summary>
    [Shots]
    static void TextsOfEveryObject(Studio studio)
    {
        const int Columns = 6, PerBoard = 24;
        using var tables = OnBoard(studio, "20008");
        foreach (var keys in TableManager.Instance.GetList<Object_list>().Keys.Chunk(PerBoard).ToList())
        {
            // A full chunk of 24 keys fills 48 cells, six columns by eight rows. The key at index
            // 7 lies at (1, 1), and its twin at index 31 lies at (1, 5).
            using var game = Play.OnBoard(new BoardOptions { Play = studio.Play, RealTables = true },
                [.. keys.Concat(keys).Select((key, i) => (i % Columns, i / Columns, new Piece(key)))]);
            foreach (var (i, key) in keys.Index())
            {
                // Only the first of the two twins is tapped, as both would show the same texts.
                game.Tap(i % Columns, i / Columns);
                studio.CheckTexts(game, $"object {key}");
            }
        }
    }
}
