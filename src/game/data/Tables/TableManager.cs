using System.Collections.ObjectModel;
using System.Security.Cryptography;
using System.Text;
using Drask.Common.Master;

namespace Mosk;

/// <summary>Turns sheet texts into typed rows and answers every lookup of a design value.</summary>
public sealed class TableManager
{
    public enum eSheetType
    {
        Internal = 0,
        Server = 1,
    }

    static readonly Dictionary<string, Func<string, Action<TableManager>>> Sheets = new()
    {
        ["daily_mission"] = Sheet(Daily_mission.ToJson),
        ["end_task"] = Sheet(End_task.ToJson),
        ["game_info"] = Sheet(Game_info.ToJson),
        ["game_task"] = Sheet(Game_task.ToJson),
        ["items"] = Sheet(Items.ToJson),
        ["level"] = Sheet(Level.ToJson, Level.Clear),
        ["mission_accum"] = Sheet(Mission_accum.ToJson),
        ["object_list"] = Sheet(Object_list.ToJson),
        ["packages"] = Sheet(Packages.ToJson),
        ["quest"] = Sheet(Quest.ToJson, Quest.Clear),
        ["shop"] = Sheet(Shop.ToJson),
        ["sound"] = Sheet(Sound.ToJson),
        ["story"] = Sheet(Story.ToJson, Story.Clear),
        ["string_code"] = Sheet(String_code.ToJson),
        ["tier"] = Sheet(Tier.ToJson),
    };

    static readonly string[] PackagedSheets = ["string_code", "sound"];

    // Each value is an OrderedDictionary<string, T> of the row class that its key names.
    readonly Dictionary<Type, object> _tables = [];

    public static TableManager Instance => Host.Current.State<TableManager>();

    /// <summary>The sheets that the game needs and the master data does not hold.</summary>
    public static List<string> MissingServerSheets =>
        [.. Sheets.Keys.Except(PackagedSheets).Except(MasterManager.MasterDataStorage.Keys)];

    static ReadOnlySpan<byte> iv => "MoskDesignTables"u8;

    public void Load(eSheetType InType, Action? InCallback = null)
    {
        if (InType == eSheetType.Server)
            LoadServerSheet();
        else if (InType == eSheetType.Internal)
            LoadInternalSheet();
        else
            return;

        InCallback?.Invoke();
    }

    /// <summary>Loads the sheets that are packaged with the app: the texts and the sounds.</summary>
    public void LoadInternalSheet()
    {
        foreach (var name in PackagedSheets)
        {
            if (ResourceManager.Instance.LoadAsset<string>($"Table/{name}_internal.json") is { } json)
                Append(name, json.Replace($"\"{name}_internal\"", $"\"{name}\""));
        }
    }

    /// <summary>Loads every sheet of the downloaded master data.</summary>
    public void LoadServerSheet()
    {
        foreach (var (name, json) in MasterManager.MasterDataStorage)
            Append(name, json);
    }

    /// <summary>
    /// Readies the reader of every sheet on a worker thread. The first reading of a sheet costs far more than its rows, and the
    /// start-up would wait for it.
    /// </summary>
    public static Task PrepareReadersAsync() => Task.Run(() =>
    {
        // A sheet of one empty row takes every step of a real one, and is dropped unstored.
        foreach (var (name, parse) in Sheets)
            parse($$"""{"{{name}}":[{}]}""");
    });

    /// <summary>
    /// Adds a sheet's rows, replacing those of the same key and keeping the others. An unknown sheet is skipped.
    /// </summary>
    public void Append(string InSheetName, string InJson)
    {
        if (Sheets.GetValueOrDefault(InSheetName) is { } parse)
            parse(InJson)(this);
    }

    public T? Get<T>(string? InKey) where T : JsonDataBase =>
        !InKey.IsNullOrEmpty() && Find<T>() is { } table && table.TryGetValue(InKey!, out var row) ? row : null;

    /// <summary>A row that the game cannot do without.</summary>
    public T Require<T>(string? InKey) where T : JsonDataBase =>
        Get<T>(InKey) ?? throw new KeyNotFoundException($"The table {typeof(T).Name} has no row \"{InKey}\".");

    /// <summary>All rows of a table by key, in the order in which they were first stored.</summary>
    public IReadOnlyDictionary<string, T> GetList<T>() where T : JsonDataBase =>
        Find<T>() is { } table ? table : ReadOnlyDictionary<string, T>.Empty;

    public string Decrypt(string InData, string InKey)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(InKey);
        return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(InData), iv));
    }

    OrderedDictionary<string, T>? Find<T>() => (OrderedDictionary<string, T>?)_tables.GetValueOrDefault(typeof(T));

    // Parsing touches nothing shared, and may run on any thread; storing belongs to the main loop.
    static Func<string, Action<TableManager>> Sheet<T>(Func<string, List<T>> parse, Action? clearIndex = null) where T : JsonDataBase =>
        json =>
        {
            // Parsing comes first, so that a damaged sheet leaves the index as it was.
            var rows = parse(json);
            return manager =>
            {
                clearIndex?.Invoke();
                var table = manager.Find<T>() ?? [];
                manager._tables[typeof(T)] = table;
                foreach (var row in rows.OfType<T>())
                {
                    table[row.GetKey()] = row;
                    row.Initialize();
                }
            };
        };
}
