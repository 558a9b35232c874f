using Drasks.Common.Proto.Api;

// PENDING(facade): what the player's state needs of the facade. Delete this file.
namespace Drask
{
    partial class DraskHelper
    {
        /// <summary><paramref name="onPaid"/> gets the pay id as soon as the payment is noted, always before a response.</summary>
        public static Task<ShopPurchaseResponse?> PlenkPurchaseAsync(
            int storeType, string shopItemId, string inappId, Action<string>? onPaid = null) =>
            Task.FromResult<ShopPurchaseResponse?>(null);

        /// <summary>Drops the note of a payment: the record with its grant has been saved.</summary>
        public static void AcknowledgePurchase(string payId)
        {
        }

        public static Task<List<StoreProduct>?> GetProductsAsync(string[] inAppId) => Task.FromResult<List<StoreProduct>?>(null);
    }

    public sealed class LoginManager
    {
        public static LoginManager Instance => Host.Current.State<LoginManager>();

        public string? GetUserID() => null;

        public string? GetPlenkMemberID() => null;
    }
}

namespace Drask.Master
{
    public class MasterManagerBase
    {
        public static Dictionary<string, string> MasterDataStorage => Host.Current.State<Store>().Sheets;

        sealed class Store
        {
            public readonly Dictionary<string, string> Sheets = [];
        }
    }
}
