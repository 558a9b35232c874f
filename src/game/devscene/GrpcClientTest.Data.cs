using System.Text.Json;
using Drask.Common.Network;
using Drasks.Common.Proto.Api;

namespace Drask.Common;

// Sample records and the server's money.
public partial class GrpcClientTest
{
    const string ItemCategory = "item", CharacterCategory = "character";

    public async Task SaveJson(List<SampleData> records)
    {
        try
        {
            var items = records.ConvertAll(record =>
                DraskHelper.SetSaveRequestData(record.MainCategory, record.SubCategory, record.Json, record.Description));
            await Api.Data.SaveAsync(DraskHelper.CreateSaveRequestData(items)).Answer();
        }
        catch (Exception exception)
        {
            Log.Error($"SaveAsync Error : {exception}");
        }
    }

    public async Task LoadMainCategory(List<string> mainCategories)
    {
        try
        {
            foreach (var record in (await Api.Data.LoadMainCategoryAsync(mainCategories).Answer()).LoadDataInfos)
                LogRecord(record);
        }
        catch (Exception exception)
        {
            Log.Error($"LoadMainCategoryAsync : {exception}");
        }
    }

    public async Task LoadJson(string mainCategory, string subCategory)
    {
        try
        {
            LogRecord((await Api.Data.LoadAsync(mainCategory, subCategory).Answer()).LoadDataInfo);
        }
        catch (Exception exception)
        {
            Log.Error($"LoadAsync : {exception}");
        }
    }

    public async Task UpdateServerMoneyData(CancellationToken ct = default)
    {
        if (await DraskHelper.LoadServerMoney(ct) is not { } money)
        {
            text_dia.Text = text_ruby.Text = text_stone.Text = "fail";
            return;
        }
        text_dia.Text = $"[F]{money.FreeDiaAmount}[P]{money.PaidDiaAmount}";
        text_ruby.Text = $"[F]{money.FreeRubyAmount}[P]{money.PaidRubyAmount}";
        text_stone.Text = $"[F]{money.FreeStoneAmount}[P]{money.PaidStoneAmount}";
    }

    // Calls go out in the order of their start, so the refresh sees the grant.
    void GrantFreeMoney()
    {
        DraskHelper.UpdateServerFreeMoney(100, 200, 300, "test").Forget();
        UpdateServerMoneyData().Forget();
    }

    static List<SampleData> SampleRecords() =>
    [
        .. Enumerable.Range(0, 5).Select(i =>
            new SampleData(ItemCategory, $"{100_000 + i}", new SampleItem(100_000 + i, 300 * (i + 1)), "item info")),
        .. Enumerable.Range(0, 5).Select(i =>
            new SampleData(CharacterCategory, $"{1_000_000 + i}", new SampleCharacter(1_000_000 + i, i + 1), "character Info")),
    ];

    static void LogRecord(LoadDataInfo? record)
    {
        switch (record?.MainCategory)
        {
            case ItemCategory:
                var item = Read<SampleItem>();
                Log.Info($"SampleItem Index = {item.ItemIndex} Amount = {item.ItemAmount}");
                break;
            case CharacterCategory:
                var character = Read<SampleCharacter>();
                Log.Info($"SampleCharacter Index = {character.CharacterIndex} Type = {character.CharacterType}");
                break;
        }

        T Read<T>() => JsonSerializer.Deserialize<T>(record.Data) ?? throw new JsonException("The record is empty.");
    }

    public sealed record SampleItem(int ItemIndex, int ItemAmount);

    public sealed record SampleCharacter(int CharacterIndex, int CharacterType);

    public sealed class SampleData(string mainCategory, string subCategory, object payload, string description)
    {
        static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

        public string MainCategory => mainCategory;
        public string SubCategory => subCategory;
        public string Json { get; } = JsonSerializer.Serialize(payload, Indented);
        public string Description => description;
    }
}
