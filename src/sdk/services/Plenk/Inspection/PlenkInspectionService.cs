using Varo.Plenk.Error;
using Varo.Plenk.Result;

namespace Varo.Plenk.Service;

/// <summary>Decides from the routine files, and for a listed app from the API, whether this app is under maintenance.</summary>
static class PlenkInspectionService
{
    public static async Task<PlenkInspectionResult> CheckAsync()
    {
        var routine = await GetFileAsync<PlenkRoutineResult>("/routine/routine_aos");
        var everyApp = routine.Type == "all";
        if (routine.Routine == "N" || !(everyApp || routine.AppIds?.Contains(PlenkSettings.AppId) == true))
        {
            return new PlenkInspectionResult();
        }

        return everyApp || routine.PlenkLive == "N"
            ? new PlenkInspectionResult(await GetFileAsync<PlenkInspectionDetailResult>("/routine/detail"))
            : await AskForThisDeviceAsync();
    }

    static async Task<PlenkInspectionResult> AskForThisDeviceAsync()
    {
        Dictionary<string, object?> form = new()
        {
            ["udid"] = PlenkAuthService.Data.Udid,
            ["os"] = PlenkPlatform.Instance.GetPlatformCd(),
        };
        try
        {
            var request = PlenkHttp.Post(PlenkConstants.Domain.Api, $"/api/routine/{PlenkSettings.AppId}", form);
            return new PlenkInspectionResult(await request.CallAsync<PlenkInspectionDetailResult>());
        }
        catch (PlenkApiException)
        {
            return new PlenkInspectionResult { Inspection = true, KillApp = true };
        }
    }

    static Task<T> GetFileAsync<T>(string path) => PlenkHttp.Get(PlenkConstants.Domain.Static, path).CallAsync<T>();
}
