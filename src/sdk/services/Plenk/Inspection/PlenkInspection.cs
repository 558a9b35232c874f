using Varo.Event;
using Varo.Plenk.Result;
using Varo.Plenk.Service;

namespace Varo.Plenk;

/// <summary>The maintenance check. It shows nothing itself.</summary>
public sealed class PlenkInspection
{
    internal PlenkInspection() { }

    public Task<PlenkInspectionResult> CheckAsync() =>
        VaroEvent.LogTaskEventAsync("plenk_ispection", PlenkInspectionService.CheckAsync());
}
