/*
 * Plays one game to a known number of drops, kills it and keeps its files in memory as the good
 * state. For each damage it restores those files, applies the damage and lets StartAsync start the
 * game and judge how it recovers. A failed start is reported and counted, and the loop goes on;
 * the exit code is 1 if any failed.
 */
using System.CommandLine;

namespace Mosk.Dev;

/// <summary>Starts the real game on a good data folder again and again, each time with something else in it damaged.</summary>
static class DamageCommand
{
    /// <summary>
    /// The number of drops that each damaged start must still show at its end.
    /// </summary>
    const int Drops = 6;

    public static Command Create()
    {
        var only = new Option<string>("--only") { Description = "Only the damages whose name contains this." };
        var (game, evidence) = (StageOptions.Game(), StageOptions.Evidence());
        var command = new Command("damage", "Starts the real game on damaged files, and checks that no progress is lost.")
        {
            only, game, evidence,
        };
        command.SetAction(async (options, _) =>
        {
            using var stage = new Stage(options.GetValue(game));
            // Runs outside the try below: without good files there is nothing to damage, so a
            // failure here ends the command.
            var (goodFiles, failures) = (await PlayAndKillAsync(stage), 0);
            foreach (var damage in Damage.All.Where(damage => damage.Name.Contains(options.GetValue(only) ?? "")))
            {
                // Restores everything, so that damages do not add up from one start to the next.
                stage.Wipe();
                foreach (var (path, bytes) in goodFiles)
                    PrivateFile.Write(path, bytes);
                try
                {
                    // Holds what the damage returned, such as the listener on the busy port, until
                    // the start has been judged. Null is allowed.
                    using var lasting = damage.Apply(stage.DataFolder);
                    Console.WriteLine($"{damage.Name}: {await StartAsync(stage)}");
                }
                catch (Exception failure)
                {
                    Console.WriteLine($"{damage.Name}: FAILED");
                    // The counter is raised first, so the first failure goes to damage-1.
                    stage.Report(failure, Path.Combine(options.GetValue(evidence)!, $"damage-{++failures}"));
                }
            }
            return failures == 0 ? 0 : 1;
        });
        return command;
    }

    /// <summary>The run ends in a kill, so that its moves are in the databases' journals only.</summary>
    static async Task<Dictionary<string, byte[]>> PlayAndKillAsync(Stage stage)
    {
        // The opening must end in a close, because LayOut may change the stored game only while
        // none is running.
        await stage.Start().PlayOpeningAndCloseAsync();
        CountingBoard.LayOut(stage);
        var game = stage.Start();
        await game.ReachBoardAsync();
        // Throws unless the new board was loaded and its objects, energy and charges agree, before
        // the clicks begin.
        await CountingBoard.CountDropsAsync(stage);
        // Runs from 0 to 6, which is seven clicks, one more than Drops.
        for (var tap = 0; tap <= Drops; tap++)
            await stage.Screen.ClickAsync(CountingBoard.Generator);
        // The count swaps the markers and waits for that to be saved, so the stored record is from
        // after the clicks. Its number is compared with Drops only in StartAsync.
        await CountingBoard.CountDropsAsync(stage);
        // As many successes as starts means that no save is under way. A kill before that could
        // leave the server's copy behind, and recoveries from it would lack drops.
        await game.UntilAsync("the server to have every save", () => Logged("START Data:Save") == Logged("SUCCESS Data:Save"));
        game.Kill();
        var files = Directory.GetFiles(stage.DataFolder, "*", SearchOption.AllDirectories);
        // The keys are full paths, so the files go back to the same stage folder.
        return files.ToDictionary(path => path, File.ReadAllBytes);

        int Logged(string text) => game.Log.Count(line => line.Contains(text));
    }

    /// <summary>
    /// The game may refuse a damaged store, if it leaves it alone and its advice then brings the game back. It may go on from
    /// the server's copy of a record that it cannot read, if it first keeps the record's bytes in a file that it names.
    /// </summary>
    static async Task<string> StartAsync(Stage stage)
    {
        var store = Path.Combine(stage.DataFolder, LocalDatabase.FileName);
        // Read after the damage and before the start, to compare later with what the game left. A
        // missing store counts as empty.
        var (before, record) = (File.Exists(store) ? File.ReadAllBytes(store) : [], StoredGame.ReadBytes(stage.DataFolder));
        var game = stage.Start();
        game.MaySetAside = true;
        await game.UntilAsync("the title or a refusal", () => game.HasLogged("Mode: Title") || game.HasExited);
        var outcome = "recovered";
        if (game.HasExited)
        {
            // A refusal must exit with 1 and print exactly one line, which names the store's path.
            if (await game.ExitCodeAsync() != 1 || game.Output.ToList() is not [var line] || !line.Contains(store))
                throw new PlayFailure("The game ended without one clear line about its store.");
            if (!File.ReadAllBytes(store).SequenceEqual(before))
                throw new PlayFailure("The damaged store was written to.");
            // Does what a player would do after the refusal: removes the store and its journal,
            // then starts again. Delete accepts a journal that is not there.
            File.Delete(store);
            File.Delete(store + "-wal");
            (game, outcome) = (stage.Start(), "refused in one line; recovered once the file was gone");
        }

        await game.ReachBoardAsync();
        var drops = await CountingBoard.CountDropsAsync(stage);
        await game.CloseAsync();
        if (game.SetAside is { } kept)
        {
            // Log holds lines, so this asks for a line that is the path alone. The line from which
            // SetAside was read has other text before the path and does not count.
            if (!game.Log.Contains(kept))
                throw new PlayFailure($"The game kept the record in {kept} without telling the player.");
            if (record is not null && !File.ReadAllBytes(kept).SequenceEqual(record))
                throw new PlayFailure($"{kept} does not hold the record that could not be read.");
            outcome = "kept aside in a file that the player is told of; recovered from the server's copy";
        }
        else if (record is not null && !StoredGame.IsText(record))
        {
            throw new PlayFailure("The record that could not be read was replaced without being kept.");
        }
        // Checked last for each outcome, so a recovery that lost or gained a drop also fails.
        return drops == Drops ? outcome : throw new PlayFailure($"The game has {drops} of its {Drops} drops.");
    }
}
