/*
 * Checks how master data sheets get from the server into memory: listed, downloaded, stored as
 * files and decrypted. Publish writes a sheet as JSON into the folder that the sandbox serves, and
 * Update runs MasterManager's update and returns the number of requests under /master, so a test
 * can tell a download from a reuse. MasterManager's storage is static; a test clears it to make
 * the next update read the stored files again.
 */
using System.Text;
using Drask;
using Drask.Common.Master;
using Drask.Common.Network;
using Drask.Master;
using Drask.Master.Network;
using Mosk.Desktop;
using Mosk.Sandbox;

namespace Mosk.Tests.Facade;

public sealed class MasterDataTests : IDisposable
{
    readonly TestHost _host = new(host => Wiring.ProvideServices(host, new()));
    readonly string _sheets;
    int _downloads;

    public MasterDataTests()
    {
        _sheets = Directory.CreateDirectory(Path.Combine(_host.DataFolder, "sheets")).FullName;
        // The assignment in the brackets sets the app id the game asks for and uses the same value
        // as the folder's key, so the two cannot differ.
        Sandbox.Options.MasterFolders[DraskHelper.serverRequestAppId = "sheets"] = _sheets;
        Sandbox.Received += request => Interlocked.Add(ref _downloads, request.Path.StartsWithSegments("/master") ? 1 : 0);
    }

    SandboxServer Sandbox => _host.Host.Service<SandboxServer>();

    string[] StoredFiles => Directory.GetFiles(Path.Combine(_host.DataFolder, "EB0A191797624DD3A48FA681D3061212"));

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_known_file_decrypts_to_its_sheet()
    {
        var key = new byte[16];
        Assert.Equal(16, MasterManager.DecodeHex(key, "000102030405060708090A0B0C0D0E0F"));
        var file = Convert.FromHexString("101112131415161718191a1b1c1d1e1f250691cc60b25bdc85807499748b8c14");

        Assert.Equal("""{"tier":[]}""", Encoding.UTF8.GetString(MasterManager.Decrypt(file, key)));
    }

    /// <summary>
    /// The messages are compared exactly. "ab?" has an odd length too, but its unreadable character
    /// is reported first.
    /// </summary>
    [Theory]
    [InlineData("0g", "Invalid byte : g")]
    [InlineData("abc", "Invalid length")]
    [InlineData("ab?", "Invalid byte: ?")]
    public void A_key_that_is_not_hexadecimal_is_refused(string key, string message) =>
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => MasterManager.DecodeHex(new byte[16], key)).Message);

    [Fact]
    public void Only_a_new_or_edited_sheet_is_downloaded_and_its_old_file_goes()
    {
        Assert.Equal(0, Update());
        for (var i = 0; i < 17; i++)
            Publish($"sheet{i}", "[]");
        // The left update runs first and fetches all 17; the right one then finds nothing new.
        Assert.Equal((17, 0), (Update(), Update()));

        Publish("sheet3", "[3]");

        // One download and still 17 files: the old version of the sheet was removed.
        Assert.Equal((1, 17), (Update(), StoredFiles.Length));
        Assert.Equal(("[3]", MasterManager.MasterVersion), (DraskHelper.GetMasterDataJson("sheet3"), Api.GetMasterVersion()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_damaged_file_is_fetched_again(int missingBytes)
    {
        _host.Log.Expect("Error downloading or parsing JSON: ");
        Publish("tier", "[1]");
        Update();
        MasterManager.MasterDataStorage.Clear();
        // Zeros replace the content, once at full length and once a byte short, so damage must be
        // noticed with and without a change of size.
        File.WriteAllBytes(StoredFiles[0], new byte[new FileInfo(StoredFiles[0]).Length - missingBytes]);

        Assert.Equal((1, "[1]"), (Update(), DraskHelper.GetMasterDataJson("tier")));
    }

    [Fact]
    public void A_bad_key_skips_its_own_sheet_only()
    {
        _host.Log.Expect("CryptoKey size error");
        Publish("a", "[]");
        Publish("b", "[]");
        Update();
        MasterManager.MasterDataStorage.Clear();
        var manifest = _host.Await(() => MasterManager.GetMasterDownloadInfoAsync());
        ((MasterFileInfo)manifest.Downloaded[0].MasterFileInfo).CryptoKey = "short";

        _host.Await(() => MasterManager.UpdateMasterAsync(manifest));

        Assert.Equal(["b"], MasterManager.MasterDataStorage.Keys);
    }

    [Fact]
    public void Only_the_failed_files_are_retried_and_not_for_ever()
    {
        _host.Log.Expect("Download");
        Publish("a", "[]");
        Publish("b", "[]");
        Sandbox.Faults.Add(new CallFault { Path = "/master/sheets/b", HttpStatus = 500, Times = 2 });
        // One request for a and three for b: two refused, the third let through.
        Assert.Equal(4, Update());

        Publish("b", "[1]");
        // Without Times the fault does not wear off, so the update has to stop trying and throw.
        Sandbox.Faults.Add(new CallFault { Path = "/master/", HttpStatus = 500 });
        Assert.Throws<MasterManagerException>(() => Update());
        Assert.False(MasterManager.IsSuccessMasterUpdate);
    }

    [Fact]
    public void A_download_that_stalls_or_is_not_on_the_web_fails()
    {
        var downloader = new FileDownloader { StallTimeout = TimeSpan.FromMilliseconds(100) };
        var output = Path.Combine(_sheets, "out");
        Publish("a", "[]");
        Sandbox.Faults.Add(new CallFault { Path = "/master/", DelaySeconds = 600 });

        Assert.True(Download($"{Sandbox.Origin}/master/sheets/a")!.isNetworkError);
        // The file exists, so it is its address, not on the web, that makes this fail.
        Assert.NotNull(Download(new Uri(Path.Combine(_sheets, "a.json")).AbsoluteUri));
        Assert.False(File.Exists(output));

        FileDownloadError? Download(string url) => _host.Await(() => downloader.DownloadAsync(url, output, null, default));
    }

    void Publish(string sheet, string json) => File.WriteAllText(Path.Combine(_sheets, sheet + ".json"), json);

    /// <summary>Returns how many downloads it took.</summary>
    int Update()
    {
        _downloads = 0;
        _host.Await(() => MasterManager.UpdateMasterAsync());
        return _downloads;
    }
}
