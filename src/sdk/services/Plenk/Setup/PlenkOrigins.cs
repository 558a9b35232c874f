namespace Varo.Plenk;

/// <summary>The platform's HTTPS origins. One that is left out is <see cref="Api"/> or <see cref="Static"/>.</summary>
public sealed record PlenkOrigins
{
    public string? Api { get; set; }

    public string? Static { get; set; }

    public string? DevApi { get; set; }

    public string? QaApi { get; set; }

    public string? QaGlobalApi { get; set; }

    public string? StressApi { get; set; }

    public string? RdyApi { get; set; }

    public string? ProdApi { get; set; }

    public string? ProdGlobalApi { get; set; }

    public string? DevStatic { get; set; }

    public string? TestStatic { get; set; }

    public string? ProdStatic { get; set; }
}
