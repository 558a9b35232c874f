namespace Drask.Common;

public sealed class TestSceneSettings
{
    /// <summary>The game server's shop item that every button of the sample shop buys.</summary>
    public string SampleShopItemId { get; set; } = "sample_item_02";
}

/// <summary>The account of the two password buttons. No record, so that its text form never shows the password.</summary>
public sealed class TestSceneAccount(string userId, string password)
{
    public string UserId => userId;
    public string Password => password;
}
