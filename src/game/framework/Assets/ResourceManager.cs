namespace Cindra;

/// <summary>
/// Loads assets by address and keeps them for the run. A text asset is a string, a view a <see cref="Template"/>.
/// </summary>
public sealed class ResourceManager : ComponentSingleton<ResourceManager>
{
    readonly Dictionary<string, object> _cachedAssetHandle = [];
    readonly Dictionary<(string Atlas, string Name), Sprite?> _cachedSprite = [];

    /// <summary>Null when there is no such asset, or when it is of another type.</summary>
    public T? LoadAsset<T>(string InPath) where T : class
    {
        if (!_cachedAssetHandle.TryGetValue(InPath, out var asset) && (asset = Host.Current.Assets.Load(InPath)) is not null)
            _cachedAssetHandle[InPath] = asset;
        return asset as T;
    }

    /// <summary>Answers in a later frame, and keeps nothing.</summary>
    public void LoadAssetAsync<T>(string InPath, Action<T?> Result) where T : class =>
        Host.Current.Post(() => Result(Host.Current.Assets.Load(InPath) as T));

    public void ReleaseAsset(string InPath) => _cachedAssetHandle.Remove(InPath);

    public Template? LoadTemplate(string path) => LoadOrLog<Template>(path);

    public SoundClip? LoadAudioClip(string path) => LoadOrLog<SoundClip>(path);

    /// <summary>A fresh, inactive copy of a template that the build must have.</summary>
    public Node Create(string address, Node? parent = null) =>
        (LoadAsset<Template>(address) ?? throw new InvalidOperationException($"There is no template at {address}."))
        .Create(parent, active: false);

    /// <inheritdoc cref="Create(string, Node?)"/>
    public T Create<T>(string address, Node? parent = null) where T : class =>
        Create(address, parent).Get<T>()
            ?? throw new InvalidOperationException($"The template at {address} is no {typeof(T).Name}.");

    /// <summary>A sprite that its atlas lacks is remembered as missing; a missing atlas is asked for again.</summary>
    public Sprite? GetSprite(string atlasKey, string? name)
    {
        if (name is null)
            return null;
        if (_cachedSprite.TryGetValue((atlasKey, name), out var sprite))
            return sprite;
        return LoadAsset<Atlas>("SpriteAtlas/" + atlasKey) is { } atlas
            ? _cachedSprite[(atlasKey, name)] = atlas.GetSprite(name)
            : null;
    }

    T? LoadOrLog<T>(string path) where T : class
    {
        var asset = LoadAsset<T>(path);
        if (asset is null)
            Log.Error($"Load Fail  {path}");
        return asset;
    }
}
