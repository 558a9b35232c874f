/*
 * Holds the life cycle and the shared state of a manager of which one instance is current for each
 * T. The first use of Instance adds it to the scene and calls Initialize, which makes the
 * directory and the connection pool and runs the first initialization. Destroying its node leads
 * through OnDestroy to Release, after which the next use of Instance creates a new one. The sheets
 * lie in Shared and not in the instance, so they remain.
 */
using Drask.Master.Network;

namespace Drask.Master;

/// <summary>
/// Fetches the design tables that the server lists, keeps them encrypted on the device and decrypts them into memory.
/// </summary>
public abstract partial class MasterManagerBase<T> : Component where T : MasterManagerBase<T>, new()
{
    const string LogTag = "[MasterManager]";

    readonly DownloadMasterFileInfoCollection _downloadedMasterFileInfos = new();
    /// <summary>
    /// Null until Initialize has run, hence the null-conditional calls to Release.
    /// </summary>
    MasterDBConnectionPool? _connectionPool;
    /// <summary>
    /// Empty until an update of this instance has succeeded.
    /// </summary>
    string _masterVersion = "";
    bool _isSuccessMasterUpdate;
    bool _isInitializeMaster;

    public static T Instance
    {
        get
        {
            if (S._instance is null)
            {
                // Stored before Initialize runs, so that code called from there gets this same
                // instance and does not create another.
                S._instance = Host.Current.Scene.Add(new T().Named(typeof(T).Name));
                S._instance.Initialize();
            }

            return S._instance;
        }
    }

    /// <summary>The decrypted text of each sheet. It only ever gains or replaces entries, and outlives the manager.</summary>
    public static Dictionary<string, string> MasterDataStorage => S.Sheets;

    /// <summary>
    /// Like MasterVersion, reading this creates the manager if there is none.
    /// </summary>
    public static bool IsSuccessMasterUpdate => Instance._isSuccessMasterUpdate;

    public static string MasterVersion => Instance._masterVersion;

    /// <summary>
    /// The size of a download batch. It must be at least 1, or Chunk throws.
    /// </summary>
    protected virtual int MaxParallelDownloadCount => 4;
    protected virtual int MaxMasterDBConnectionPoolSize => 20;
    protected virtual int DefaultMasterDataCacheSize => 32;
    protected virtual IFileDownloader MasterFileDownloader { get; } = new FileDownloader();

    /// <summary>
    /// Shared is nested in the generic class, so each T has a Shared type of its own.
    /// </summary>
    static Shared S => Host.Current.State<Shared>();

    /// <summary>
    /// Goes past Instance, so that it does not create a manager merely to destroy it.
    /// </summary>
    public static void DestroyInstance() => S._instance?.Node.Destroy();

    /// <summary>The text of a sheet, which must have been loaded.</summary>
    public static string GetMasterDataJson(string tableName) => MasterDataStorage[tableName];

    protected virtual void Initialize()
    {
        CreateSaveMasterFileRootDirectory();
        _connectionPool = new MasterDBConnectionPool(MaxMasterDBConnectionPoolSize, GetConnectionOpenPragmas());
        InitializeMaster(false);
    }

    protected virtual string[] GetConnectionOpenPragmas() =>
    [
        "PRAGMA locking_mode = EXCLUSIVE", "PRAGMA cache_size = 10", "PRAGMA journal_mode = OFF", "PRAGMA synchronous = 0",
        "PRAGMA automatic_index = 0",
    ];

    protected virtual void InitializeMaster(bool forceInitialize)
    {
        if (_isInitializeMaster && !forceInitialize)
            return;

        // Cleared first and set last: if _InitializeMaster throws, the flag stays false and the
        // next call tries again, even unforced.
        _isInitializeMaster = false;
        _InitializeMaster();
        _isInitializeMaster = true;
    }

    protected virtual void _InitializeMaster() { }

    protected virtual int GetMasterDataCacheSize(string masterTypeName) => DefaultMasterDataCacheSize;

    protected virtual void Log(string msg) => Logger.Log(LogTag, msg);

    protected virtual void LogWarning(string msg) => Logger.LogWarning(LogTag, msg);

    protected virtual void LogError(string msg) => Logger.LogError(LogTag, msg);

    protected override void OnCreate() => Host.Current.Quitting += OnQuit;

    protected override void OnDestroy()
    {
        // Without this the event would keep a reference to the destroyed manager and still call it
        // at quitting.
        Host.Current.Quitting -= OnQuit;
        Release();
    }

    protected virtual void OnQuit() => Logger.SetLogger(null);

    protected virtual void Release()
    {
        // An instance that is no longer the current one must not clear its successor.
        if (S._instance == this)
            S._instance = null;
        _connectionPool?.Release();
    }

    sealed class Shared
    {
        public readonly Dictionary<string, string> Sheets = [];
        public T? _instance;
    }
}
