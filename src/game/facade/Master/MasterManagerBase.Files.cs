using System.Text;
using Drask.Master.Crypto;
using Drask.Master.IO;

namespace Drask.Master;

// The stored files. Each is named by the digests of its master and of its URL, so all versions of a master share a prefix.
partial class MasterManagerBase<T>
{
    string? _masterFileBasePathCache;

    /// <summary>Deletes every stored file. The sheets in memory and the version stay.</summary>
    public static void DeleteAllMasterFile() => Instance._DeleteAllMasterFile();

    protected virtual string GetSaveMasterFileRootPath() =>
        _masterFileBasePathCache ??= Path.Combine(Host.Current.DataFolder, StringToHashHex("master"));

    protected virtual void CreateSaveMasterFileRootDirectory() => FileUtils.CreateDirectory(GetSaveMasterFileRootPath());

    protected virtual string CreateMasterFilePath(IMasterFileInfo masterFileInfo)
    {
        var master = StringToHashHex(CreateConsolidationMasterName(masterFileInfo.TargetMasterNames));
        return Path.Combine(GetSaveMasterFileRootPath(), $"{master}_{StringToHashHex(masterFileInfo.DownloadUrl)}");
    }

    protected virtual string CreateConsolidationMasterName(string[] masterNames) => string.Join('-', masterNames.Order());

    protected virtual string StringToHashHex(string val) => MD5.HashHex(val);

    protected virtual byte[] CreateCryptKey(IMasterFileInfo masterFileInfo) =>
        Encoding.UTF8.GetBytes($"x'{masterFileInfo.CryptoKey}'");

    /// <summary>Deletes every version of the file's master, and any half-finished download of it.</summary>
    protected virtual void DeleteMasterFile(IDownloadMasterFileInfo downloadMasterFileInfo) =>
        DeleteFiles(StringToHashHex(downloadMasterFileInfo.ConsolidationMasterName) + "_*");

    protected virtual void _DeleteAllMasterFile()
    {
        _connectionPool?.Release();
        _downloadedMasterFileInfos.Clear();
        if (Directory.Exists(GetSaveMasterFileRootPath()))
            DeleteFiles("*");
        else
            Log("not found Master File Directory");
    }

    void DeleteFiles(string pattern)
    {
        foreach (var path in FileUtils.DirectoryEnumerateFiles(
            GetSaveMasterFileRootPath(), pattern, SearchOption.TopDirectoryOnly))
        {
            if (FileUtils.FileDelete(path))
                Log($"delete master file:{Path.GetFileName(path)}");
        }
    }
}
