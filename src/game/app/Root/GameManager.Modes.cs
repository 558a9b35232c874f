namespace Cindra;

public partial class GameManager
{
    readonly Queue<(eGAME_MODE Mode, object[] Argv)> _heldSwitches = [];
    int _switchHolds;

    public GameModeBase? CurrentMode { get; internal set; }

    /// <summary>Makes the mode object of a switch.</summary>
    internal Func<eGAME_MODE, GameModeBase?> ModeFactory { get; init; } = CreateMode;

    /// <summary>Leaves the running mode and enters a fresh one: at once, or when the last hold on switching ends.</summary>
    public void ChangeGameMode(eGAME_MODE InMode, params object[] InArgv)
    {
        _heldSwitches.Enqueue((InMode, InArgv));
        RunHeldSwitches();
    }

    /// <summary>
    /// Puts mode switches off until the result is disposed. A merge or a hand-in raises events, and a story that answers
    /// one by leaving the board must not do so half-way: <c>using var hold = GameManager.Instance.HoldModeSwitch();</c>
    /// </summary>
    public ModeSwitchHold HoldModeSwitch()
    {
        _switchHolds++;
        return new ModeSwitchHold(this);
    }

    void RunHeldSwitches()
    {
        while (_switchHolds == 0 && _heldSwitches.TryDequeue(out var next))
        {
            // A switch holds too, so that no mode is left while it is still entering.
            _switchHolds++;
            try
            {
                Switch(next.Mode, next.Argv);
            }
            finally
            {
                _switchHolds--;
            }
        }
    }

    void Switch(eGAME_MODE mode, object[] argv)
    {
        CurrentMode?.OnExit();
        CurrentMode = null;
        CurrentMode = ModeFactory(mode);
        CurrentMode?.OnEnter(argv);
        Log.Info($"Mode: {mode}");
        UIManager.Instance.RefreshCurtain();
    }

    internal static GameModeBase? CreateMode(eGAME_MODE mode) => mode switch
    {
        eGAME_MODE.Title => new Title(mode),
        eGAME_MODE.Lobby => new Lobby(mode),
        eGAME_MODE.InGame => new Mosk.GameMode.Ingame(mode),
        _ => null,
    };

    public readonly struct ModeSwitchHold(GameManager root) : IDisposable
    {
        public void Dispose()
        {
            root._switchHolds--;
            root.RunHeldSwitches();
        }
    }
}
