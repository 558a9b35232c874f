using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mosk;

/// <summary>What the lobby's backgrounds are made of, as the content folder holds it.</summary>
/// <param name="Spots">Where a spot reward can turn up.</param>
/// <param name="Levels">From all snowed in to all in bloom.</param>
public sealed record LobbyScenery(List<Vector2> Spots, List<LobbyScenery.Stage> Levels)
{
    const string File = "art/scenes/lobby.json";

    internal static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        IncludeFields = true,
        TypeInfoResolver = LobbySceneryTypes.Default,
    };

    public static LobbyScenery Load() =>
        Host.Current.Assets.ReadText(File) is { } json
        && JsonSerializer.Deserialize<LobbyScenery>(json, Options) is { Spots.Count: > 0, Levels.Count: > 0 } scenery
            ? scenery
            : throw new InvalidDataException($"The content file {File} is missing, or lacks its spots or its levels.");

    /// <summary>One background: its picture, its props, and how many snowflakes and petals fall each second.</summary>
    public sealed record Stage(int Level, string Picture, float Snow, float Petals, List<Prop> Props);

    /// <summary>Something that moves when it is tapped. A frozen one only tries to.</summary>
    public sealed record Prop(BackgroundUnit.InteractionType Type, bool Frozen, float Duration, Area Tap, List<Part> Parts);

    public sealed record Area(float X, float Y, float Width, float Height);

    public sealed record Part(string Role, string Sprite, float X, float Y, float Width, float Height, float Opacity);
}

/// <summary>The scenery's shape, worked out when the game is built rather than at every start.</summary>
[JsonSourceGenerationOptions(JsonSerializerDefaults.Web, IncludeFields = true, UseStringEnumConverter = true)]
[JsonSerializable(typeof(LobbyScenery))]
partial class LobbySceneryTypes : JsonSerializerContext;
