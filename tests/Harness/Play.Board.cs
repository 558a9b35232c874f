using System.Numerics;
using Cindra;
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

// Straight onto a board, past the title and the servers, with the record in the local store.
partial class Play
{
    /// <summary>Long enough for the window to have opened.</summary>
    const double Opening = 0.5;

    public GameMode.Ingame Mode => GameMode.Ingame.Current ?? throw new InvalidOperationException("The board is not on screen.");
    public IngameBoard Board => Scene.Find<IngameBoard>()!;
    public HudGuide GuideBar => Scene.Find<HudGuide>()!;

    public SavedGame Saved => new(PlayerData.Attribute.Parse(StoredRecord!));

    public static Play OnBoard(params (int X, int Y, Piece Piece)[] pieces) => OnBoard(new BoardOptions(), pieces);

    /// <summary>A player who is on the board, also after a restart. Null pieces mean the starting board.</summary>
    public static Play OnBoard(BoardOptions options, params (int X, int Y, Piece Piece)[]? pieces)
    {
        var game = new Play(options.Play with { Open = host => OpenBoard(host, options, pieces) });
        game.Advance(Opening);
        return game;
    }

    public override void Restart(TimeSpan after = default, Action? whileClosed = null)
    {
        base.Restart(after, whileClosed);
        if (Scene.Find<IngameBoard>() is not null)
            Advance(Opening);
    }

    public Vector2 At(int x, int y) => Board.GetCellWorldPosition(x, y);

    public void Tap(int x, int y, int times = 1)
    {
        for (var i = 0; i < times; i++)
            Click(At(x, y));
    }

    public void Drag((int X, int Y) from, (int X, int Y) to) => Drag(At(from.X, from.Y), At(to.X, to.Y));

    /// <summary>Drops a cell's object on the inventory button.</summary>
    public void Store(int x, int y) => Drag(At(x, y), Mode.GetInGameWindow().GetInventoryRect().WorldRect.Center);

    /// <summary>Clicks a button of the guide bar, which must be showing.</summary>
    public void Click(HudGuide.ButtonType button)
    {
        Until(() => !GuideBar.IsSettling);
        Click(GuideBar.GetButton(button) is { IsActive: true } shown
            ? shown
            : throw new InvalidOperationException($"The guide bar does not offer {button}."));
    }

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
