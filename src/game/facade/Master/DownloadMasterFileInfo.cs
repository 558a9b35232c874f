namespace Drask.Master;

/// <summary>A file of the manifest and its place on this device.</summary>
public interface IDownloadMasterFileInfo
{
    string ConsolidationMasterName { get; }
    string SaveFilePath { get; }
    byte[] CryptoKey { get; }
    IMasterFileInfo MasterFileInfo { get; }
}

public sealed record DownloadMasterFileInfo(
    string ConsolidationMasterName, string SaveFilePath, byte[] CryptoKey, IMasterFileInfo MasterFileInfo)
    : IDownloadMasterFileInfo;

/// <summary>A manifest, divided into the files to fetch and those that are stored already.</summary>
public sealed record MasterDownloadInfo(
    IMasterInfo MasterInfo, IReadOnlyList<IDownloadMasterFileInfo> DownloadTargets,
    IReadOnlyList<IDownloadMasterFileInfo> Downloaded)
{
    public long TotalDownloadTargetsFileSize => DownloadTargets.Sum(target => target.MasterFileInfo.FileSize);
}

/// <summary>The stored files, by the names of the sheets in them.</summary>
public sealed class DownloadMasterFileInfoCollection
{
    readonly Dictionary<string, IDownloadMasterFileInfo> _files = [];

    public void AddOrUpdate(IDownloadMasterFileInfo downloadMasterFileInfo)
    {
        foreach (var name in downloadMasterFileInfo.MasterFileInfo.TargetMasterNames)
            _files[name] = downloadMasterFileInfo;
    }

    public void AddOrUpdate(IEnumerable<IDownloadMasterFileInfo> downloadMasterFileInfos)
    {
        foreach (var file in downloadMasterFileInfos)
            AddOrUpdate(file);
    }

    public bool TryGetValue(string masterName, [NotNullWhen(true)] out IDownloadMasterFileInfo? target) =>
        _files.TryGetValue(masterName, out target);

    public void Clear() => _files.Clear();
}
