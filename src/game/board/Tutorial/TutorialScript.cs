using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosk.Ingame;

/// <summary>The steps of the two tutorials, as the content folder holds them.</summary>
sealed record TutorialScript(List<IngameTutorialAttribute> inGame, List<IngameTutorialAttribute> bubble)
{
    const string File = "tutorial.json";

    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        TypeInfoResolver = TutorialScriptTypes.Default,
    };

    public static TutorialScript Load() =>
        Host.Current.Assets.ReadText(File) is { } json
        && JsonSerializer.Deserialize<TutorialScript>(json, Options) is { inGame: not null, bubble.Count: > 0 } script
            ? script
            : throw new InvalidDataException($"The content file {File} is missing, or lacks one of its two lists.");
}

/// <summary>The script's shape, worked out when the game is built rather than at every start.</summary>
[JsonSourceGenerationOptions(IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(TutorialScript))]
partial class TutorialScriptTypes : JsonSerializerContext;
