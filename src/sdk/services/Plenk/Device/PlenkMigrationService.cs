namespace Varo.Plenk.Service;

/// <summary>Takes over the older SDK's device id and consents, once in the life of an installation.</summary>
static class PlenkMigrationService
{
    public static class Data
    {
        public static bool IsMigrationChecked
        {
            get => PlenkStored.Get("plenk_migration_checked") is { } text && bool.Parse(text);
            set => PlenkStored.Set("plenk_migration_checked", value);
        }
    }

    static PlenkMobilePlatform Legacy => PlenkPlatform.Instance;

    /// <summary>True when the migration ran in this call.</summary>
    public static bool Migrate()
    {
        if (Data.IsMigrationChecked)
        {
            return false;
        }

        MigrateAuth();
        MigrateTerms();
        Legacy.Clear();
        Data.IsMigrationChecked = true;
        return true;
    }

    public static void MigrateAuth()
    {
        if ((Legacy.GetUdid(isShared: false) ?? Legacy.GetUdid(isShared: true)) is { Length: > 0 } udid)
        {
            PlenkAuthService.Data.Udid = udid;
        }
    }

    public static void MigrateTerms()
    {
        if (Legacy.IsTermsAgree())
        {
            PlenkTermsService.Data.AgreeDate = Host.Current.LocalNow;
        }

        if (Legacy.IsAdvertiseDayAgree())
        {
            PlenkTermsService.Data.AdvertiseDay = true;
        }

        if (Legacy.IsAdvertiseNightAgree())
        {
            PlenkTermsService.Data.AdvertiseNight = true;
        }
    }
}
