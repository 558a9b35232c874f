/*
 * Looks up scores by name and wraps each in a new clip, whose samples are rendered only on demand.
 * Scores and instruments are read at first need and then kept.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mosk.Engine;

/// <summary>Serves the scores of the content folder as clips, at the address "sound/" and their name.</summary>
sealed class SoundLibrary(AssetStore assets)
{
    const string Folder = "sound/";

    Dictionary<string, Score>? _scores;
    Synthesiser? _synthesiser;

    public SoundClip? Load(string address)
    {
        if (!address.StartsWith(Folder, StringComparison.Ordinal))
            return null;
        // A name found in both files makes ToDictionary throw.
        _scores ??= Read<Score>("effects").Concat(Read<Score>("music")).ToDictionary();
        if (!_scores.TryGetValue(address[Folder.Length..], out var score))
            return null;
        var synthesiser = _synthesiser ??= new Synthesiser(Read<Instrument>("instruments"));
        return new SoundClip((float)synthesiser.Length(score), channels: 2, () => synthesiser.Render(score));
    }

    /// <summary>
    /// A missing file counts as empty. T needs its dictionary registered in ContentJson, or there
    /// is no type info to deserialize with.
    /// </summary>
    Dictionary<string, T> Read<T>(string file) => assets.ReadText($"{Folder}{file}.json") is { } json
        ? JsonSerializer.Deserialize(json, (JsonTypeInfo<Dictionary<string, T>>)ContentJson.Default.GetTypeInfo(typeof(Dictionary<string, T>))!) ?? []
        : [];
}
