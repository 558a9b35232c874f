/*
 * Runs the merge board from entry to exit. OnEnter opens the window, finds and initialises the
 * board in it, and registers two game events; OnUpdate drives the window and the play guide;
 * OnExit undoes this and destroys the pools of its category. A new player goes through the intro
 * first, and AfterEnter, which starts the guide and the tutorial, then waits for its end. The
 * window and board fields are shared by the whole partial class and are valid only after OnEnter
 * has set them.
 */
using Mosk.Ingame;

namespace Mosk.GameMode;

/// <summary>The mode of the merge board. Quests, missions, rewards and the guide bar reach the live board through it.</summary>
public sealed partial class Ingame(eGAME_MODE pMode) : GameModeBase(pMode)
{
    /// <summary>The pools of this category are destroyed when the board is left.</summary>
    public const string PoolCategory = "InGame";

    IngameWindow _inGameWindow = null!;
    IngameBoard _board = null!;
    PlayGuideSystem? _playGuideSystem;
    ulong _dailyMissionRefreshEventId, _musicEventId;

    /// <summary>The current mode if it is this one, else null.</summary>
    public static Ingame? Current => GameManager.Instance.CurrentMode as Ingame;

    public IngameWindow GetInGameWindow() => _inGameWindow;

    /// <summary>Null while the intro plays.</summary>
    public PlayGuideSystem? GetPlayGuideSystem() => _playGuideSystem;

    public override void OnEnter(object[] InArgv)
    {
        base.OnEnter(InArgv);
        var game = GameManager.Instance;
        UIManager.Instance.Clear();
        _inGameWindow = UIManager.Instance.Show<IngameWindow>();
        TopMenu.Instance.SetActive(true);
        _board = _inGameWindow.Node.GetInChildren<IngameBoard>()!;
        _board.Initialize(_inGameWindow);
        _board.SetSelectCellEvent(OnSelectCell);
        _inGameWindow.OnRefreshQuest();
        _inGameWindow.OnRefreshRewardSlot();
        _inGameWindow.SelectCell(null);

        // Registered before the enter event is raised, below or by the intro, or the music would
        // not start.
        _musicEventId = game.RegisteredEvent(
            Define.GAME_EVENT_KEY_ENTER_INGAME, false, _ => "bgm_ingame".ToPlayAudio(eAUDIO_TYPE.BGM));
        RefreshDailyMissionReadyCompleteItemCache();
        _dailyMissionRefreshEventId = game.RegisteredEvent(
            Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, true, _ => RefreshDailyMissionReadyCompleteItemCache());

        // The intro's callbacks raise the enter event and call AfterEnter later, so this path
        // returns without doing either.
        if (PlayerData.Instance.isNewUser)
        {
            PlayIntro();
            PlayerData.Instance.isNewUser = false;
            return;
        }
        AfterEnter();
        game.InvokeGameEvent(Define.GAME_EVENT_KEY_ENTER_INGAME);
    }

    public override void OnUpdate(float pDelta)
    {
        base.OnUpdate(pDelta);
        _inGameWindow.OnUpdate(pDelta);
        // While a cell is picked the guide is switched off each frame and its own update is
        // skipped.
        if (_board.HasPickCell())
            SetDisablePlayGuide();
        else
            _playGuideSystem?.OnUpdate(pDelta);
    }

    public override void OnExit()
    {
        base.OnExit();
        var game = GameManager.Instance;
        // Needed when the player leaves during the intro; after a finished one it does nothing.
        RemoveIntro();
        _board.Clear();
        _playGuideSystem?.Clear();
        _playGuideSystem = null;
        game.UnregisteredEvent(Define.GAME_EVENT_KEY_ENTER_INGAME, _musicEventId);
        game.UnregisteredEvent(Define.GAME_EVENT_KEY_DIRTY_DAILY_MISSION, _dailyMissionRefreshEventId);
        _dailyMissionRefreshEventId = 0;
        // Pools made by EffectPool carry no category and are left alone.
        SceneObjectPool.DestroyPools(PoolCategory);
        game.InvokeGameEvent(Define.GAME_EVENT_KEY_EXIT_INGAME);
    }

    public void SetDisablePlayGuide() => _playGuideSystem?.SetDisable();

    public void RefreshRewardSlotUI() => _inGameWindow.OnRefreshRewardSlot();

    public SceneObjectPool GetCompleteQuestResourceVFXPool() =>
        EffectPool(Define.VFX_COMPLETE_QUEST_RESOURCE_POOL, Define.VFX_COMPLETE_QUEST_RESOURCE_PATH, TopMenu.Instance.Node);

    void AfterEnter()
    {
        _playGuideSystem = new PlayGuideSystem();
        _playGuideSystem.Initialize(_board);
        var tutorial = TutorialManager.Instance;
        tutorial.Reset();
        if (tutorial.GetInGameTutorial() is { } step)
            tutorial.Enter(TutorialManager.eTutorialType.InGame, step);
    }
}
