namespace Drask.Master;

/// <summary>The manifest: the version of the master data and the files that make it up.</summary>
public interface IMasterInfo
{
    string Version { get; }
    IMasterFileInfo[]? MasterFileInfos { get; }
}

/// <summary>One file of the manifest.</summary>
public interface IMasterFileInfo
{
    /// <summary>The sheets that the file holds.</summary>
    string[] TargetMasterNames { get; }
    string DownloadUrl { get; }

    /// <summary>Of the encrypted file, in bytes.</summary>
    long FileSize { get; }

    /// <summary>The file's AES key as 32 hexadecimal digits.</summary>
    string CryptoKey { get; }
}

public sealed class MasterInfo : IMasterInfo
{
    public string Version { get; set; } = "";
    public IMasterFileInfo[]? MasterFileInfos { get; set; }
}

public sealed class MasterFileInfo : IMasterFileInfo
{
    public string[] TargetMasterNames { get; set; } = [];
    public string DownloadUrl { get; set; } = "";
    public long FileSize { get; set; }
    public string CryptoKey { get; set; } = "";
}
