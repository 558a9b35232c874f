namespace Mosk.Engine;

/// <summary>Sprites by name, from the first of some art folders that has the name.</summary>
public sealed class Atlas(AssetStore assets, string[] folders)
{
    public Sprite? GetSprite(string name) =>
        folders.Select(folder => assets.FindSprite($"{folder}/{name}")).FirstOrDefault(sprite => sprite is not null);
}
