namespace Cindra;

/// <summary>Texts and sounds by key, the tables' rule for "empty", and small conversions and motions.</summary>
public static class Extensions
{
    /// <summary>The text of a key in the current language; the key itself when there is no such text.</summary>
    public static string ToLocalization(this string? InKey) =>
        (TableManager.Instance.Get<String_code>(InKey) is { } row ? GameManager.Instance.CurrentLanguage switch
        {
            eLANGUAGE_TYPE.Korean => row.Korean_ko,
            eLANGUAGE_TYPE.English => row.English_en,
            _ => InKey,
        } : InKey) ?? "";

    /// <summary>Plays the sound of a key, if there is one.</summary>
    public static void ToPlayAudio(this string? InKey, eAUDIO_TYPE InType = eAUDIO_TYPE.SFX)
    {
        if (TableManager.Instance.Get<Sound>(InKey) is { } row)
            AudioManager.Instance.Play(row.path, InType);
    }

    /// <inheritdoc cref="Utils.isNullOrEmpty"/>
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? s) => Utils.isNullOrEmpty(s);

    [return: NotNullIfNotNull(nameof(input))]
    public static string? Capitalize(this string? input) =>
        string.IsNullOrEmpty(input) ? input : char.ToUpperInvariant(input[0]) + input[1..];

    public static Sprite? ToSprite(this string? s, string atlas) => ResourceManager.Instance.GetSprite(atlas, s);

    /// <summary>The picture of a product or a mission, which may be an icon or a board object.</summary>
    public static Sprite? ToIcon(this string? s) => s.ToSprite(Define.ATLAS_COMMON) ?? s.ToSprite(Define.ATLAS_INGAME_OBJECT);

    /// <summary>The member of that exact name or number. Anything else is logged and gives the zero value.</summary>
    public static T ToEnum<T>(this string? value) where T : struct, Enum
    {
        if (!value.TryToEnum(out T result))
            Log.Error($"Enum Parse Error >> type : {typeof(T).Name} value : {value}");
        return result;
    }

    public static bool TryToEnum<T>(this string? value, out T result) where T : struct, Enum => Enum.TryParse(value, out result);

    /// <summary>
    /// The element that follows another. Index 0 has none, so "after an element that is not there" finds nothing.
    /// </summary>
    public static T? Get<T>(this List<T> InList, int InIndex) =>
        InIndex > 0 && InIndex < InList.Count ? InList[InIndex] : default;

    public static DateTime GetNextDayMidnight(this DateTime current) => current.Date.AddDays(1);

    /// <summary>The middle of the box on the canvas, wherever its pivot is.</summary>
    public static Vector2 GetCenterPosition(this IElement rect) => rect.Node.ToWorld(rect.Node.Box.Rect.Center);

    /// <summary>Whether a point lies within the box's unscaled size, taken around the node's position.</summary>
    public static bool Contains(this Node rt, Vector2 point) =>
        Vector2.LessThanOrEqualAll(Vector2.Abs(point - rt.WorldPosition), rt.Box.Size / 2);

    public static void LocalReset(this Node t) => (t.Position, t.Rotation, t.Scale) = (Vector2.Zero, 0, Vector2.One);

    /// <summary>The same, but onto its anchors instead of its parent's pivot.</summary>
    public static void LocalResetAnchored(this Node t) =>
        (t.Box.AnchoredPosition, t.Rotation, t.Scale) = (Vector2.Zero, 0, Vector2.One);

    /// <summary>Adds <paramref name="value"/> to the scale, at the pace of a button's press.</summary>
    public static Tween ButtonPressPlay(this Node t, float value) =>
        t.ScaleTo(t.Scale + new Vector2(value), Reaction.PressDuration, Reaction.PressEaseType);

    public static Tween ButtonReleasePlay(this Node t) => t.ScaleTo(1, Reaction.ReleaseDuration, Reaction.ReleaseEaseType);

    /// <summary>Plays a clip from its start and calls back after its length, even if the player is gone by then.</summary>
    public static void Play(this ClipPlayer InAnimation, Clip InClip, Action? InFinishCallback)
    {
        InAnimation.Play(InClip);
        GameManager.DelayInvoke(InFinishCallback, InClip.Length);
    }

    // The simulator's sheets have these buttons too, and may be shown without a game.
    static GameManager.Config.SUIButtonReactionAttribute Reaction =>
        GameManager.IsNull ? new() : GameManager.Instance.config.SUIButtonReaction;

    /// <summary>For a routine to yield: waits for some seconds of the local clock, or until a condition holds.</summary>
    public sealed class WaitForTimeOrEvent(float duration, Func<bool> exit)
    {
        public const float TicksPerSecond = 10_000_000;

        readonly long _duration = GameManager.GetTime().Ticks + (long)(duration * TicksPerSecond);

        public bool keepWaiting => GameManager.GetTime().Ticks < _duration && !exit();

        public static implicit operator Yield(WaitForTimeOrEvent wait) => Yield.Until(() => !wait.keepWaiting);
    }
}
