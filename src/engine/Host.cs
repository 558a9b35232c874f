namespace Mosk.Engine;

/// <summary>One running program.</summary>
public sealed class Host;
