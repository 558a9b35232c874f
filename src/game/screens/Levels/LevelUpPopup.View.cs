/*
 * Builds the level-up popup and plays its celebration. Build leaves the title, star and reward
 * section in fields, which Display fills or hides before it calls Celebrate. The rays turn by
 * themselves while the popup is enabled, whereas the sound, particles and pops start anew with
 * each Celebrate.
 */
namespace Mosk.UI;

partial class LevelUpPopup
{
    const float Width = 508;

    readonly Template _rewardItemTemplate = new(() => new RewardItem(size: 136));
    readonly Node _rewardItemRoot = Row(20);
    readonly Label _levelBadge = Label(Theme.Outlined with { Size = 84, Outline = Theme.Navigate.Edge }).AtMost(116);
    /// <summary>
    /// The petals have no rate and come as a single burst, while the sparkles also keep a small
    /// rate after theirs.
    /// </summary>
    readonly Particles _petals = Shower("ui/petal", burst: 46, rate: 0), _sparks = Shower("ui/sparkle", burst: 30, rate: 4);
    Label _levelTitle = null!;
    /// <summary>
    /// _rewards holds the heading along with the items, so hiding it for a level without rewards
    /// leaves no lone heading.
    /// </summary>
    Node _star = null!, _rewards = null!;

    protected override Node Build()
    {
        var rays = Picture("ui/star_burst", 480);
        var frame = Frame(null, onClose: null).Wide(580).At(0, -10).Column(18,
            Showcase().Sized(Width, 330).With(
                Group(rays.At(0, 24), Picture("ui/glow", 380).At(0, 24)).Fill().Clipped(Theme.WellRadius),
                _star = Picture("icons/icon_exp", 250).At(0, 26).With(_levelBadge.At(0, -8)),
                Text(Theme.Amount with { Size = 38 }, "level_up_cheer").AtMost(Width - 40).At(0, -124)),
            _rewards = Column(14, SectionHeading("task_rewards", Width), _rewardItemRoot),
            Space(),
            Button(Theme.Confirm, "continue_btn", OnClickConfirm, 280, 76));
        _levelTitle = frame.Title;
        // A full turn in 24 seconds is 15 degrees a second. It ends at the angle where it began
        // and runs evenly, so the loop shows no jump.
        var turn = new Clip("Turn", 24) { Loops = true }.Rotate(rays, 0, -360, Ease.Linear);
        rays.Node.Add(new ClipPlayer(turn) { PlaysOnEnable = true });
        return Popup(frame).With(_petals.At(0, 160), _sparks.At(0, 160));
    }

    void Celebrate()
    {
        "level_up".ToPlayAudio();
        _petals.Play();
        _sparks.Play();
        _star.Pop().After(0.12f);
        // The items pop in turn, at 0.4, 0.53 and 0.66 seconds for the first three. Hidden views
        // from a longer earlier list stand at the end and so delay none of the visible ones.
        foreach (var (index, item) in _rewardItems.Index())
            item.Pop().After(0.4f + index * 0.13f);
    }

    static Particles Shower(string art, int burst, float rate) => new(new ParticleStyle(Host.Current.Assets.Sprite(art))
    {
        Burst = burst,
        Rate = rate,
        Life = (1.4f, 2.6f),
        Size = (22, 44),
        Speed = (380, 1000),
        Spin = (-260, 260),
        Gravity = 330,
        Drag = 2.4f,
        Tints = [Theme.White, Theme.Lamp.Light],
    });
}
