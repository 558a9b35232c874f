/*
 * Guards two properties of the generated messages: their wire bytes, which other servers rely on,
 * and the masking of secrets in their text form. The first test compares serialized messages with
 * fixed hex, and the second compares the masked text with the ordinary one.
 */
using Drask.Network;
using Drasks.Common.Proto;
using Drasks.Common.Proto.Api;
using Drasks.Common.Proto.Transaction;
using Google.Protobuf;

namespace Mosk.Tests.Protocol;

public class SchemaTests
{
    /// <summary>The fields whose numbers or types are not what their place in the message suggests.</summary>
    public static TheoryData<IMessage, string> Encodings => new()
    {
        { new MaintenanceInfo { StartTime = 1, EndTime = 2 }, "20012802" },
        { new User { LastLoginTime = 1 }, "6001" },
        { new UpdateMoneyRequest { StoneAmount = -60, DiaAmount = 5 }, "08C4FFFFFFFFFFFFFFFF011805" },
        { new LoadMoneyResponse { FreeStoneAmount = 1, FreeDiaAmount = 2 }, "10013002" },
        { new ShopConsumeResponse { FreeDiaAfterAmount = 5, CommonResponse = new() }, "900105FAF00400" },
        { new GiftReceiveResponse { PaidStoneAmount = 1, Items = { "" } }, "1801AA0100" },
        { new UserGift { FreeStoneAmount = 1, PaidStoneAmount = 2 }, "18012002" },
        { new ShopRegisterBirthdayRequest { Year = 1999, Month = 8 }, "08CF0F1008" },
        { new MigrationUnlinkRequest { ProviderType = ProviderType.Password }, "0863" },
        { new AuthLoginRequest { PlenkIDToken = "p", FirebaseCustomToken = "c" }, "1201701A0163" },
    };

    /// <summary>
    /// Each hex string is a run of tags and values, a tag being the field number times 8 plus the
    /// wire type. In "20012802", 0x20 is field 4 as a varint with value 1, and 0x28 is field 5 with
    /// value 2. In "FAF00400" the tag decodes to 79994, which is field 9999 with a length, here 0.
    /// The -60 takes ten bytes because the field is not zigzag-encoded.
    /// </summary>
    [Theory]
    [MemberData(nameof(Encodings), DisableDiscoveryEnumeration = true)]
    public void A_message_has_the_bytes_that_other_servers_read(IMessage message, string hex) =>
        Assert.Equal(hex, Convert.ToHexString(message.ToByteArray()));

    [Fact]
    public void The_masked_text_of_a_message_hides_its_secrets_at_every_depth()
    {
        // The secrets sit at different depths: a password at the top, and a CryptoKey inside a
        // repeated pack inside MasterTag.
        IMessage[] messages =
        [
            new AuthLoginResponse { GameAuthToken = "SECRET", UserPublic = new() { PublicUserId = "visible" } },
            new MasterGetResponse
            {
                MasterTag = new() { MasterTagPacks = { new MasterTagPack { Type = "visible", CryptoKey = "SECRET" } } },
            },
            new MigrationMigratePasswordRequest { UserId = "visible", Password = "SECRET" },
            new ShopPurchaseRequest { ProductId = "visible", Receipt = "SECRET" },
        ];

        Assert.All(messages, message =>
        {
            Assert.DoesNotContain("SECRET", message.ToMaskedString());
            // The visible value shows that masking does not blank the whole text, and the plain
            // ToString below proves that the secret was really set.
            Assert.Contains("visible", message.ToMaskedString());
            Assert.Contains("SECRET", message.ToString());
        });
    }
}
