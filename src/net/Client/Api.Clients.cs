/*
 * Builds the generated service clients on first use and keeps them for later calls. Each getter
 * wraps the current channel through GetInvoker, and ReleaseServiceClient drops the clients, so the
 * next getter call builds a new one on whatever channel is then current. Rpc.Start asks for its
 * client at every attempt and relies on this.
 */
using Google.Protobuf.WellKnownTypes;
using Grpc.Core.Interceptors;
using Services = Drasks.Common.Proto.Api;

namespace Drask.Common.Network;

partial class Api
{
    readonly Empty _emptyRequest = new();
    Services.Auth.AuthClient? _authClient;
    Services.Data.DataClient? _dataClient;
    Services.Gift.GiftClient? _giftClient;
    Services.Health.HealthClient? _healthClient;
    Services.Master.MasterClient? _masterClient;
    Services.Migration.MigrationClient? _migrationClient;
    Services.Shop.ShopClient? _shopClient;
    Services.System.SystemClient? _systemClient;
    Services.Rank.RankClient? _rankClient;

    public Services.Auth.AuthClient GetAuthClient() => _authClient ??= new(GetInvoker());

    public Services.Data.DataClient GetDataClient() => _dataClient ??= new(GetInvoker());

    public Services.Gift.GiftClient GetGiftClient() => _giftClient ??= new(GetInvoker());

    public Services.Health.HealthClient GetHealthClient() => _healthClient ??= new(GetInvoker());

    public Services.Master.MasterClient GetMasterClient() => _masterClient ??= new(GetInvoker());

    public Services.Migration.MigrationClient GetMigrationClient() => _migrationClient ??= new(GetInvoker());

    public Services.Shop.ShopClient GetShopClient() => _shopClient ??= new(GetInvoker());

    public Services.System.SystemClient GetSystemClient() => _systemClient ??= new(GetInvoker());

    public Services.Rank.RankClient GetRankClient() => _rankClient ??= new(GetInvoker());

    /// <summary>
    /// A client stays bound to the channel it was built on, so one left set here would go on using
    /// the old channel. A new client field has to be cleared here too.
    /// </summary>
    protected override void ReleaseServiceClient()
    {
        _authClient = null;
        _dataClient = null;
        _giftClient = null;
        _healthClient = null;
        _masterClient = null;
        _migrationClient = null;
        _shopClient = null;
        _systemClient = null;
        _rankClient = null;
    }

    /// <summary>
    /// The interceptor comes from the host's state, not from this instance, so a new channel gets
    /// the same framing as the last.
    /// </summary>
    CallInvoker GetInvoker() => GetChannel().Intercept(Host.Current.State<Framing>().Interceptor);
}
