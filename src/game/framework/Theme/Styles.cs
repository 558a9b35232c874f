namespace Cindra;

/// <summary>One colour of the palette, lit, plain and in shade.</summary>
public sealed record Hue(SKColor Light, SKColor Base, SKColor Shade);

/// <summary>A button's face from top to bottom, the lip beneath it, and the outline of its lettering.</summary>
public sealed record ButtonStyle(SKColor Light, SKColor Base, SKColor Lip, SKColor Edge);

/// <summary>A card's paper from top to bottom, and the lip beneath it.</summary>
public sealed record CardStyle(SKColor Top, SKColor Bottom, SKColor Lip);

/// <summary>A sunken well: the shaded rim along its top, and its floor.</summary>
public sealed record WellStyle(SKColor Rim, SKColor Floor);
