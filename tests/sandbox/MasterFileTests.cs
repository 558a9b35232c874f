/*
 * Downloads the master sheets as a client would and compares them with the JSON files they come
 * from. Manifest asks the API for the list of packs; Read fetches one pack over TLS, checks its
 * size and decrypts it with the key from the manifest. Both use the ApiRig in _rig, which is new
 * for each test case because xUnit creates the class anew.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Drask.Common.Network;
using Drask.Network;
using Drasks.Common.Proto.Transaction;
using Mosk.Tests.Net;

namespace Mosk.Tests.Sandbox;

public sealed class MasterFileTests : IDisposable
{
    readonly ApiRig _rig = new();

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("mosk", "tables")]
    [InlineData("mosk-dev", "devscene/tables")]
    public void Each_app_downloads_its_own_sheets_but_no_packaged_one(string appId, string folder)
    {
        _rig.Game.AppId = appId;
        var sheets = Directory.GetFiles(Path.Combine(_rig.Host.Host.Assets.ContentFolder, folder))
            .ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllText);
        // The sound sheet lies in the folder too, but the manifest is expected to leave it out.
        sheets.Remove("sound");

        Assert.Contains("shop", sheets.Keys);
        Assert.Equal(sheets, Manifest().MasterTagPacks.ToDictionary(pack => pack.Type, Read));
    }

    [Fact]
    public void A_files_address_and_key_change_exactly_when_its_sheet_does()
    {
        var folder = Directory.CreateDirectory(Path.Combine(_rig.Host.DataFolder, "sheets")).FullName;
        File.WriteAllText(Path.Combine(folder, "level.json"), """{"level":[1234]}""");
        File.WriteAllText(Path.Combine(folder, "tier.json"), """{"tier":[]}""");
        _rig.Sandbox.Options.MasterFolders["mosk"] = folder;
        var first = Manifest();

        // Equality across a restart shows that version, addresses and keys follow from the sheets
        // and not from the run.
        _rig.Host.Restart();
        _rig.Sandbox.Options.MasterFolders["mosk"] = folder;
        Assert.Equal(first, Manifest());

        File.WriteAllText(Path.Combine(folder, "level.json"), """{"level":[4321]}""");
        var second = Manifest();
        // Packs are expected in the order of their names: 0 is level, which changed, and 1 is
        // tier, which did not.
        var (before, after) = (first.MasterTagPacks[0], second.MasterTagPacks[0]);
        Assert.True(first.Version != second.Version
            && before.DownloadUrl != after.DownloadUrl && before.CryptoKey != after.CryptoKey);
        Assert.Equal(first.MasterTagPacks[1], second.MasterTagPacks[1]);
        Assert.Equal("""{"level":[4321]}""", Read(after));
        Assert.Equal(HttpStatusCode.NotFound, Assert.Throws<HttpRequestException>(() => Read(before)).StatusCode);
    }

    MasterTag Manifest() => _rig.Call(() => Api.Master.GetAsync()).MasterTag;

    string Read(MasterTagPack pack)
    {
        var roots = File.ReadAllText(_rig.Sandbox.RootCertificatePath);
        using var client = new HttpClient(TlsChannel.CreateHandler(new Uri(pack.DownloadUrl), roots, null));
        var file = _rig.Host.Await(() => Wait.Outside(client.GetByteArrayAsync($"{pack.DownloadUrl}?638000000000000000")));
        Assert.Equal(pack.FileSize, file.Length);

        using var aes = Aes.Create();
        aes.Key = Convert.FromHexString(pack.CryptoKey);
        // The first 16 bytes are the IV, the rest is ciphertext. Padding stays in the result, and
        // its last byte tells how much to cut: the 16 bytes of {"level":[4321]} come out as 32,
        // the last of which is 16.
        var plain = aes.DecryptCbc(file[16..], file[..16], PaddingMode.None);
        return Encoding.UTF8.GetString(plain[..^plain[^1]]);
    }
}
