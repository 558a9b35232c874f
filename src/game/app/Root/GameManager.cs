namespace Cindra;

/// <summary>
/// The root of the game: starts it, drives the current mode, and carries the clock, the timers and the event bus.
/// </summary>
public sealed partial class GameManager : ComponentSingleton<GameManager>
{
    public const string PrefsKey_CurrentLangauge = "current_language";

    public Config config { get; } = new();
    public eLANGUAGE_TYPE CurrentLanguage { get; private set; } = eLANGUAGE_TYPE.Korean;
    public DataBridge.Environment DataLocation => Settings.DataLocation;

    /// <summary>The day that the frame loop saw last.</summary>
    public DateTime AwakeDate { get; private set; }

    protected override bool UpdatesFirst => true;

    static GameSettings Settings => Host.Current.Service<GameSettings>();
    static Pointer eventSystem => Host.Current.Pointer;

    /// <summary>Applies the player's sound, music and vibration switches.</summary>
    public void RefreshSettings()
    {
        var switches = new SettingAttribute();
        AudioManager.Instance.ChangeSFXVolume(switches.enableSound ? 1 : 0);
        AudioManager.Instance.ChangeBGMVolume(switches.enableMusic ? 1 : 0);
        Host.Current.Service<IHaptics>().Enabled = switches.enableVibration;
    }

    public void ChangeLanguage(eLANGUAGE_TYPE pLanguageType)
    {
        if (CurrentLanguage == pLanguageType)
            return;
        CurrentLanguage = pLanguageType;
        Host.Current.Preferences.SetInt(PrefsKey_CurrentLangauge, (int)pLanguageType);
        UpdateAllFonts();
    }

    public void UpdateAllFonts() =>
        Host.Current.Scene.FindAll<LocalizedLabel>(includeInactive: false).ForEach(label => label.Refresh());

    /// <summary>Switches the pointer off or on for the whole game, as a transition needs.</summary>
    public void SetEnableEventSystem(bool InActive) => eventSystem.Enabled = InActive;

    public void RemovePrefs() => Host.Current.Preferences.DeleteAll();

    /// <summary>Makes a pool of effects from a template. Each goes back to the pool when it has played.</summary>
    public void LoadVFX(string key, int capacity, Node? root)
    {
        KeyedComponentPool<FXController>.CreatePool(key, Make, capacity, root);

        FXController? Make()
        {
            var node = ResourceManager.Instance.LoadTemplate(key)?.Create(active: false);
            if (node?.Get<FXController>() is not { } effect)
            {
                node?.Destroy();
                Log.Error($"There is no effect at {key}.");
                return null;
            }
            effect.OnRestore = finished => KeyedComponentPool<FXController>.GetPool(key)?.Restore(finished);
            return effect;
        }
    }

    /// <summary>
    /// Teaches <see cref="Utils.Serialize{T}"/> the engine's value types and their arrays, for members of type object.
    /// </summary>
    public static void RegisterSerializer()
    {
        Type[] values = [typeof(Vector2), typeof(Vector3), typeof(Rect), typeof(Insets)];
        Utils.SerializerSettings.KnownTypes ??= [.. values, .. values.Select(value => value.MakeArrayType())];
    }

    // The window sees to the frame rate, the single pointer and the screen saver.
    protected override void OnCreate()
    {
        Host.Current.FrameEnding += () => PlayerData.Instance.OnUpdate();
        RefreshSettings();
        ChangeLanguage(Host.Current.App.SystemLanguage == "Korean" ? eLANGUAGE_TYPE.Korean : eLANGUAGE_TYPE.English);
        StartAttribution();
        TableManager.Instance.LoadInternalSheet();
        AudioManager.Instance.Init();
        StoryManager.Instance.Initialize();
        ChangeGameMode(eGAME_MODE.Title);
    }

    protected override void OnUpdate()
    {
        var delta = Host.Current.Time.Delta;
        CurrentMode?.OnUpdate(delta);
        if (GetTime() is var now && now.Day != AwakeDate.Day)
        {
            AwakeDate = now;
            InvokeGameEvent(Define.GAME_EVENT_CHANGE_DAY);
        }
        RunDelayedCalls(delta);
        DropElapsedTimers(delta);
    }

    static void StartAttribution()
    {
        var attribution = Host.Current.Service<IAttribution>();
        attribution.Initialize(Settings.AttributionDeveloperKey, Settings.AttributionAppId);
        attribution.Start();
        Tracker.SendEventUnique(Tracker.AF_APP_OPENED);
        Tracker.SendEventUnique(Tracker.NRU_01_APP_OPENED);
    }

    public sealed class Config
    {
        public SUIButtonReactionAttribute SUIButtonReaction { get; } = new();

        /// <summary>How every button sinks under a press and springs back.</summary>
        public sealed class SUIButtonReactionAttribute
        {
            public float PressDuration = 0.07f;
            public Curve PressEaseType = Ease.OutQuad;
            public float ReleaseDuration = 0.16f;
            public Curve ReleaseEaseType = Ease.OutBack;
        }
    }
}
