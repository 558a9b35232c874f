using System.Text;

namespace Drask.Master;

/// <summary>Counts the open connections to each master database. The game's sheets are JSON, so it opens none.</summary>
public sealed class MasterDBConnectionPool
{
    readonly Dictionary<string, int> _connectionRefCount;
    internal readonly byte[][] _pragmas;
    internal readonly Action<string> _onCloseMasterDBConnection;

    public MasterDBConnectionPool(int maxPoolSize, IEnumerable<string> pragmas)
    {
        MaxPoolSize = maxPoolSize;
        // Only the initial capacity: the dictionary can grow beyond it.
        _connectionRefCount = new(maxPoolSize);
        _pragmas = [.. pragmas.Select(Encoding.UTF8.GetBytes)];
        _onCloseMasterDBConnection = OnCloseMasterDBConnection;
    }

    public int MaxPoolSize { get; }

    public void Release() => _connectionRefCount.Clear();

    void OnCloseMasterDBConnection(string dbFilePath)
    {
        // An unknown path is ignored. A count stops at zero, so 1 becomes 0 and 0 stays 0.
        if (_connectionRefCount.TryGetValue(dbFilePath, out var count))
            _connectionRefCount[dbFilePath] = Math.Max(count - 1, 0);
    }
}
