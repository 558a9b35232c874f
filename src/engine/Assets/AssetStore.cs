using System.Text.Json;

namespace Mosk.Engine;

/// <summary>Everything that is loaded by address: templates, texts, atlases, sounds, and the art of the content folder.</summary>
public sealed class AssetStore
{
    const string AtlasPrefix = "SpriteAtlas/";

    readonly Dictionary<string, Func<object?>> _assets = [];
    readonly SoundLibrary _sounds;

    internal AssetStore(string contentFolder)
    {
        ContentFolder = contentFolder;
        _sounds = new SoundLibrary(this);
    }

    public string ContentFolder { get; }

    /// <summary>The addresses that were added one by one.</summary>
    public IEnumerable<string> Addresses => _assets.Keys;

    /// <summary>Gives an address its asset, replacing an earlier one.</summary>
    public void Add(string address, Func<object?> load) => _assets[address] = load;

    public void AddTemplate(string address, Func<IElement> build) => Add(address, () => new Template(build));

    /// <summary>Loads afresh; keeping the result is the caller's business. Null for an unknown address.</summary>
    public object? Load(string address) =>
        _assets.TryGetValue(address, out var load) ? load() : (object?)LoadAtlas(address) ?? _sounds.Load(address);

    /// <summary>The text of a content file such as "tables/sound.json", or null when there is none.</summary>
    public string? ReadText(string path) => PathOf(path) is { } file && File.Exists(file) ? File.ReadAllText(file) : null;

    /// <summary>The art at a path such as "ui/close". Missing art is logged.</summary>
    public Sprite? Sprite(string path)
    {
        var sprite = FindSprite(path);
        if (sprite is null)
            Log.Error($"[Assets] There is no art at {path}.");
        return sprite;
    }

    public Sprite? FindSprite(string path) => PathOf($"art/{path}.svg") is { } file ? SvgArt.Find(file) : null;

    /// <summary>The paths of all art in one folder, such as "objects".</summary>
    public IEnumerable<string> ArtIn(string folder) =>
        Directory.EnumerateFiles(Path.Combine(ContentFolder, "art", folder), "*.svg")
            .Select(file => $"{folder}/{Path.GetFileNameWithoutExtension(file)}").Order(StringComparer.Ordinal);

    // Names come from downloaded tables too, so none may lead out of the content folder.
    string? PathOf(string path) =>
        Path.IsPathRooted(path) || path.Contains("..") ? null : Path.Combine(ContentFolder, path);

    Atlas? LoadAtlas(string address)
    {
        if (!address.StartsWith(AtlasPrefix, StringComparison.Ordinal) || ReadText("art/atlases.json") is not { } json)
            return null;
        var folders = JsonSerializer.Deserialize(json, ContentJson.Default.DictionaryStringStringArray)
            ?.GetValueOrDefault(address[AtlasPrefix.Length..]);
        return folders is null ? null : new Atlas(this, folders);
    }
}
