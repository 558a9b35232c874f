/*
 * Builds the lobby's controls in three groups, left, right and bottom, with one clip that slides
 * them in and another that slides them out. Build leaves behind the clips, the player and
 * safeRect. OnFocus gives safeRect to the top menu and initializes the offers, so the tree has to
 * exist by then.
 */
namespace Mosk.UI;

partial class LobbyWindow
{
    readonly List<SpecialOfferitem> _specialOfferitems = [new("120014"), new("120015")];
    readonly DailyMissionButton _dailyMission = new();

    protected override Node Build()
    {
        // The daily mission button starts hidden, and OnFocus shows it once that content is
        // unlocked.
        var left = Group(
            Tile("ui/mail", "lobby_mail", OnClickMail, 92).At(-298, 486)
                .With(new RedDot(RedDot.eType.NewMail).At(Anchor.TopRight, -7, -7)),
            _dailyMission.At(-280, 388).Hidden());
        var right = Column(14, [.. _specialOfferitems]).Pin(Anchor.TopRight, -14, -106);
        var bottom = Group(Tile("ui/tasks", "lobby_tasks", OnClickTask, 108).At(-276, -548), PlayButton().At(0, -545));

        (_openAnimationClip, _closeAnimationClip) = (new Clip("Open", 0.34f), new Clip("Close", 0.24f));
        (Node, Vector2)[] exits = [(left, new(-200, 0)), (right, new(200, 0)), (bottom, new(0, -220))];
        // One offset serves both clips: the left group opens from x -200 to 0 and closes from 0 to
        // -200.
        foreach (var (side, away) in exits)
        {
            _openAnimationClip.Move(side, away, default, Ease.OutBack);
            _closeAnimationClip.Move(side, default, away, Ease.InQuad);
        }
        // safeRect stands beside the clipped group, so the sliding and the clipping leave what is
        // attached to it alone.
        return Group(Group(left, right, bottom).Fill().Clipped(), safeRect = Group().Fill())
            .Fill().Having(_animation = new ClipPlayer());
    }

    static SUIButton Tile(string art, string captionKey, Action onClick, float size) => Pressable(
        Card(radius: size * 0.27f).Sized(size).Named(captionKey).With(
            Picture(art, size * 0.82f).At(0, size * 0.07f),
            Text(Theme.SmallButtonText, captionKey).AtMost(size + 8).At(Anchor.Bottom, 0, 5)),
        onClick);

    // It breathes in a node of its own, because the button's scale belongs to its press.
    Node PlayButton()
    {
        var holder = Group(Button(Theme.Confirm, OnClickBoard).Named("lobby_play").Sized(352, 126).With(
            Text(Theme.Outlined with { Size = 68 }, "lobby_play").AtMost(250).At(0, 7),
            Picture("ui/play_flowers").At(-142, 47),
            Picture("ui/icicles").At(114, 48)));
        // The scale peaks at 1.025 after 1.2 s and is back at 1 after 2.4 s, so the loop has no
        // jump.
        var breathe = new Clip("Breathe", 2.4f) { Loops = true }
            .Scale(holder, 1, 1.025f, Ease.Through((0, 0), (0.5f, 1), (1, 0)));
        return holder.Having(new ClipPlayer(breathe) { PlaysOnEnable = true });
    }
}
