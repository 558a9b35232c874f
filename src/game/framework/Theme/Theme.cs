/*
 * Holds the look that Kit, Surfaces and the themed widgets read, and the motions for popping
 * elements and popups. Static fields are set from top to bottom, so a value must stand above those
 * built from it: Title needs Danger, and ButtonText copies Outlined. Hues and styles are records,
 * equal by value, and serve as parts of the looks under which Surface shares its sprites. Colours
 * are written as alpha, red, green, blue.
 */
namespace Cindra;

/// <summary>
/// Every colour, text style and pace of the game: warm lamplight against blue ice. <see cref="Kit"/> builds with them.
/// </summary>
public static class Theme
{
    /// <summary>
    /// The radii must stay constants, because Kit uses them as default arguments. FrameWidth is how
    /// far Surfaces.Frame insets the paper, so the side padding of 36 in FramePadding leaves 18 of
    /// paper beside the content.
    /// </summary>
    public const float FrameWidth = 18, CardRadius = 22, WellRadius = 16;
    /// <summary>
    /// PressScale is the final scale, but SUIButton adds its target to the scale, so ThemedButton
    /// passes 0.94 - 1 = -0.06.
    /// </summary>
    public const float PressScale = 0.94f, PopSeconds = 0.26f, OpenSeconds = 0.28f, CloseSeconds = 0.15f, DimSeconds = 0.18f;

    public static readonly SKColor White = SKColors.White, Cream = 0xFFFFF3D6, Paper = 0xFFFFEFCD, Rule = 0xFFD3AA6E;
    public static readonly SKColor Ink = 0xFF47261A, Bark = 0xFF84492A, Groove = 0xFF6B4330;
    /// <summary>
    /// Dim alone is see-through here, with an alpha of 0xC7, about 78 percent.
    /// </summary>
    public static readonly SKColor ColdInk = 0xFF3B74B4, Night = 0xFF27305E, Dusk = 0xFF7A5AAE, Dim = 0xC7121638;
    public static readonly SKColor LightCell = 0xFFFFF1D0, DarkCell = 0xFFF5DFB0;

    public static readonly Hue Lamp = new(0xFFFFEE94, 0xFFFFC83D, 0xFFE8921F);
    public static readonly Hue Wood = new(0xFFF0B56E, 0xFFCE8645, 0xFFA25E2E);
    public static readonly Hue Clay = new(0xFFFFA468, 0xFFE8773F, 0xFFBC512C);
    public static readonly Hue Leaf = new(0xFFB4E85E, 0xFF6CC23F, 0xFF3F9A3C);
    public static readonly Hue Teal = new(0xFF74DDC4, 0xFF2FA898, 0xFF1D7A78);
    public static readonly Hue Mint = new(0xFFC2FFEE, 0xFF4FDCC4, 0xFF22A6A6);
    public static readonly Hue Berry = new(0xFFFF8A78, 0xFFEE4B4B, 0xFFBC2F3F);
    public static readonly Hue Rose = new(0xFFFFB3C2, 0xFFFF6F91, 0xFFDB4372);
    public static readonly Hue Gem = new(0xFFE9B6FF, 0xFFB765F2, 0xFF8340CC);
    public static readonly Hue Ice = new(0xFFB9E9FC, 0xFF83CBF2, 0xFF4C96DA);
    public static readonly Hue Ivory = new(0xFFFFFFFF, 0xFFFFF3D6, 0xFFE2BC84);

    /// <summary>Green: go on, complete, buy for money.</summary>
    public static readonly ButtonStyle Confirm = new(0xFFA6E650, 0xFF5CB834, 0xFF35862F, 0xFF245A22);

    /// <summary>Gold: free, sell, watch an advert.</summary>
    public static readonly ButtonStyle Free = new(0xFFFFE070, 0xFFFFAE2E, 0xFFD2761C, 0xFF7C4012);

    /// <summary>Teal: go somewhere, spend gold or gems.</summary>
    public static readonly ButtonStyle Navigate = new(0xFF66D6BE, 0xFF2FA898, 0xFF1B7170, 0xFF14494E);
    public static readonly ButtonStyle Info = new(0xFF9AD4FF, 0xFF4E9BEA, 0xFF3562B8, 0xFF22407E);

    /// <summary>Berry: close, delete.</summary>
    public static readonly ButtonStyle Danger = new(0xFFFF8F7E, 0xFFEE4B4B, 0xFFB02C3C, 0xFF6E1C28);
    /// <summary>
    /// ThemedButton swaps this in while it is disabled and keeps its own Style, so enabling it
    /// brings the colour back.
    /// </summary>
    public static readonly ButtonStyle Disabled = new(0xFFDAD1C4, 0xFFB3A697, 0xFF86786C, 0xFF5E5149);

    public static readonly CardStyle PaperCard = new(0xFFFFFCF0, Paper, 0xFFE2BC84);
    public static readonly CardStyle ReadyCard = new(0xFFF6FFD8, 0xFFD2F2A0, 0xFF94C85E);
    public static readonly CardStyle GoldCard = new(0xFFFFF3B0, 0xFFFFD35C, 0xFFE8A030);
    public static readonly CardStyle SpentCard = new(0xFFEADDC6, 0xFFDCCBAE, 0xFFBCA47F);

    public static readonly WellStyle PaperWell = new(0xFFDDB980, 0xFFF8E2B4);
    public static readonly WellStyle ReadyWell = new(0xFF9CCB6A, 0xFFD2F0A8);
    public static readonly WellStyle LightWell = new(0xFFDDB980, 0xFFFFF6DA);

    /// <summary>Dark enough for cards to stand out against it.</summary>
    public static readonly WellStyle ListWell = new(0xFFC49A5E, 0xFFE4C28A);

    // Ink on paper.
    public static readonly TextStyle Heading = new(28, Ink);
    public static readonly TextStyle Message = new(25, Ink) { Wraps = true, LineHeight = 1.36f };
    public static readonly TextStyle Number = new(23, Ink);
    public static readonly TextStyle CardTitle = new(21, Ink);
    public static readonly TextStyle Body = new(18, Bark) { Wraps = true };

    // White over a dark stroke, on colour. Inside a themed button the stroke takes the button's own shade.
    public static readonly TextStyle Outlined = new(23, White) { Outline = Ink };
    /// <summary>
    /// The outline is fixed to Danger's edge, so a change to that colour also changes popup titles.
    /// </summary>
    public static readonly TextStyle Title = new(50, White) { Outline = Danger.Edge };
    public static readonly TextStyle Amount = new(32, White) { Outline = Info.Edge };
    /// <summary>
    /// The ink outline copied from Outlined is replaced by ThemedButton with its own edge colour.
    /// It does so only for labels that have an outline, so dropping it here would leave the
    /// lettering plain.
    /// </summary>
    public static readonly TextStyle ButtonText = Outlined with { Size = 26 };
    public static readonly TextStyle SmallButtonText = Outlined with { Size = 21 };
    public static readonly TextStyle Caption = Outlined with { Size = 17 };

    public static readonly TextStyle PillText = new(17, Cream);

    /// <summary>From a popup frame's outer edge to its content, clear of the ribbon.</summary>
    public static readonly Insets FramePadding = new(36, 74, 36, 42);

    /// <summary>Springs an element up from nothing.</summary>
    public static Tween Pop(this IElement element) =>
        element.Animate(0, 1, PopSeconds, scale => element.Node.Scale = new Vector2(scale), PopCurve).Restart();

    /// <summary>
    /// Both tweens are made when they are called for, not here. Entering runs linearly because only
    /// the scale is eased: opacity is t * 4, full after a quarter of the time, or 0.07 seconds.
    /// Leaving runs from 1 to 0 and drives both alike.
    /// </summary>
    public static ShowTween PopupMotion(Node node)
    {
        return new ShowTween(
            node,
            enter: () => node.Animate(0, 1, OpenSeconds, t => Pose(Ease.OutBack(t), Math.Min(1, t * 4)), Ease.Linear),
            leave: () => node.Animate(1, 0, CloseSeconds, t => Pose(t, t), Ease.InQuad));

        // Lerp does not clamp, so the overshoot of OutBack carries through: a grown of 1.1 gives a
        // scale of 1.015. At 0 the node has a scale of 0.85.
        void Pose(float grown, float opacity) => node.Scaled(float.Lerp(0.85f, 1, grown)).Faded(opacity);
    }

    /// <summary>
    /// Overshoots to 1.15 at 0.6 of the time, about 0.16 seconds into a pop, then settles at 1. It
    /// may stand last because Pop reads it only when called.
    /// </summary>
    static readonly Curve PopCurve = Ease.Through((0, 0), (0.6f, 1.15f), (1, 1));
}
