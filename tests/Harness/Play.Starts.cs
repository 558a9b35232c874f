using Cindra;
using Mosk.Desktop;
using Mosk.GameMode;
using Mosk.Ingame;
using Mosk.System;

namespace Mosk.Harness;

public sealed record BoardOptions
{
    public PlayOptions Play { get; init; } = new();

    /// <summary>Plays with the game's own tables in place of the <see cref="Fixture"/>'s.</summary>
    public bool RealTables { get; init; }

    /// <summary>Whether the opening tutorial and the first bubble's run.</summary>
    public bool Tutorials { get; init; }

    /// <summary>Adjusts the new player's record before the first start. The tables are loaded by then.</summary>
    public Action<PlayerData.Attribute>? Player { get; init; }
}

// Every way to start a game; tests/README.md says which to take.
partial class Play
{
    /// <summary>The game at its title, with the fixture's tables and a new player who is saved locally.</summary>
    /// <param name="adjust">Changes the record before it becomes the player's.</param>
    public static Play OnFixture(Action<PlayerData.Attribute>? adjust = null, PlayOptions? options = null)
    {
        options ??= new PlayOptions();
        var game = new Play(options with
        {
            Configure = settings =>
            {
                settings.Game.DataLocation = DataBridge.Environment.Local;
                options.Configure?.Invoke(settings);
            },
        });
        Fixture.LoadTables();
        var record = Fixture.NewPlayer();
        adjust?.Invoke(record);
        game.Player.Import(record);
        return game;
    }

    /// <summary>A player on a board that holds these pieces and nothing else.</summary>
    public static Play OnBoard(params (int X, int Y, Piece Piece)[] pieces) => OnBoard(new BoardOptions(), pieces);

    /// <summary>A player who is on the board, also after a restart. Null pieces mean the starting board.</summary>
    public static Play OnBoard(BoardOptions options, params (int X, int Y, Piece Piece)[]? pieces)
    {
        var game = new Play(options.Play with { Open = host => OpenBoard(host, options, pieces) });
        game.Advance(Opening);
        return game;
    }

    /// <summary>The game's own content, at the first frames of the intro.</summary>
    public static Play AsNewPlayer(PlayOptions? options = null) => OnBoard(
        new BoardOptions
        {
            Play = options ?? new(),
            RealTables = true,
            Tutorials = true,
            Player = _ => PlayerData.Instance.isNewUser = true,
        },
        pieces: null);

    /// <summary>A first start, as far as the first frames of the board and its intro.</summary>
    public static Play ThroughStartUp(PlayOptions? options = null)
    {
        var game = new Play(options ?? new());
        game.StartUp();
        return game;
    }

    /// <summary>The test scene with its buttons bound, the consent given.</summary>
    public static Play InTestScene(PlayOptions? options = null)
    {
        var game = new Play((options ?? new()) with { Scene = StartScene.Dev });
        game.AnswerSheet(Enumerable.FirstOrDefault);
        game.Until(() => game.TestScene.IsReady);
        return game;
    }

    public override void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        base.Restart(after, whileClosed);
        if (Scene.Find<IngameBoard>() is not null)
            Advance(Opening);
    }

    // Past the title and the servers, with the record in the local store.
    static void OpenBoard(Host host, BoardOptions options, (int X, int Y, Piece Piece)[]? pieces)
    {
        host.Service<GameSettings>().DataLocation = DataBridge.Environment.Local;
        var root = GameScene.Build(mode => mode == eGAME_MODE.Title ? new GameModeBase(mode) : GameManager.CreateMode(mode));
        if (options.RealTables)
            LoadContentTables(host);
        else
            Fixture.LoadTables();

        var stored = host.Saves.Load(DataBridge.GenerateKey(Fixture.UserId));
        PlayerData.Instance.Import(stored is null ? NewPlayer(options, pieces) : PlayerData.Attribute.Parse(stored));
        PlayerData.Instance.ReservedSave();
        TutorialManager.Instance.Skip = !options.Tutorials;
        Background.Instance.Load(null);
        root.ChangeGameMode(eGAME_MODE.InGame);
    }

    static void LoadContentTables(Host host)
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(host.Assets.ContentFolder, "tables"), "*.json"))
            TableManager.Instance.Append(Path.GetFileNameWithoutExtension(file), File.ReadAllText(file));
    }

    static PlayerData.Attribute NewPlayer(BoardOptions options, (int X, int Y, Piece Piece)[]? pieces)
    {
        var record = Fixture.NewPlayer();
        if (!options.Tutorials)
            record.UniqueEventStamp.Add(Define.UNIQUE_EVENT_STAMP_KEY_BUBBLE_TUTORIAL);
        if (pieces is not null)
        {
            var cells = Enumerable.Range(0, SavedBoard.CellCount).Select(_ => new Piece("").ToRecord()).ToList();
            foreach (var (x, y, piece) in pieces)
                cells[y * IngameBoard.BOARD_SIZE_X + x] = piece.ToRecord();
            record.inGamePlayData = SavedBoard.ToJson(cells);
        }
        options.Player?.Invoke(record);
        return record;
    }
}
