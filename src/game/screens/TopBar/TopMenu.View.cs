/*
 * Builds the top bar: the level star with its experience bar, the energy timer, three counters and
 * the settings button. Each counter's component is created while the tree is built and kept in a
 * field, so Build must run before OnShow initializes them. The open and close clips share one
 * player.
 */
namespace Mosk.UI;

partial class TopMenu
{
    const float Height = 80, PillHeight = 42, Middle = -1;

    readonly Label _level = Label(Theme.Outlined with { Size = 25, Outline = Theme.Navigate.Edge }).AtMost(44);
    readonly Label _energyChargeTime = Label(Theme.PillText).AtMost(78);
    TopMenuContentBase _energy = null!, _coin = null!, _jewel = null!, _exp = null!;
    Node _energyCharge = null!;
    ClipPlayer _animation = null!;
    Clip _openAnimation = null!, _closeAnimation = null!;

    protected override Node Build()
    {
        var bar = Group(
            Experience(),
            _energyCharge = Shape(Theme.Bark, 10).Tall(34).Row(3, Picture("ui/clock", 20), _energyChargeTime)
                .Padded(new Insets(6, 9, 10, 1)).At(-109, -30).Named("Timer"),
            Counter("Energy", "icons/icon_energy", left: -166, right: -42, OnClickPurchaseEnergy,
                (text, icon) => _energy = new TopMenuContentEnergy(text, icon)),
            Counter("Gold", "icons/icon_gold", left: -10, right: 132, OnClickStore,
                (text, icon) => _coin = new TopMenuContentBase(text, icon, "arrive_gold")),
            Counter("Gems", "icons/icon_gem", left: 164, right: 280, OnClickPurchaseJewel,
                (text, icon) => _jewel = new TopMenuContentBase(text, icon, "arrive_gem")),
            IconButton(Theme.Navigate, "ui/gear", OnClickSetting, 54).At(321, Middle).Named("Settings"));

        // The bar leaves by its height plus 20, so 100 units up.
        var away = new Vector2(0, Height + 20);
        // The clips move the inner bar, while Attach positions the outer node, so neither disturbs
        // the other.
        _openAnimation = new Clip("Open", 0.3f).Move(bar, away, default, Ease.OutCubic);
        _closeAnimation = new Clip("Close", 0.2f).Move(bar, default, away, Ease.InQuad);
        return Group(bar.Named("Bar")).Sized(Scene.Size.X, Height).Pin(Anchor.Top).Having(_animation = new ClipPlayer());
    }

    Node Experience()
    {
        var fill = BarOf(Theme.Mint).Fill(4);
        var groove = Track(Theme.Cream).Sized(118, 36).At(-258, Middle).With(Shape(Theme.Night, 14).Fill(4), fill);
        // The slider drives the mint fill, and TopMenuContentExp sets its value between 0 and 1.
        var progress = groove.Node.Add(new Slider(fill));
        var star = Picture("icons/icon_exp", 74).At(-318, Middle).With(_level.At(0, -3));
        // The star is handed over as the icon, so experience rewards fly to it and it pulses when
        // they land.
        return Group(groove, star).Named("Level").Having(_exp = new TopMenuContentExp(progress, star));
    }

    /// <summary>A pill with its icon on the left end and a plus in the right one. All of it is the button.</summary>
    static Node Counter(
        string name, string art, float left, float right, Action onClick, Func<Label, Node, Component> makeCounter)
    {
        // The edges give size and centre: from -166 to -42 the pill is 124 wide and centred at
        // -166 + 62 = -104, and its text gets 124 - 62 = 62.
        var width = right - left;
        var text = Label(Theme.Number).Sized(width - 62, PillHeight).At(-7, 1);
        var icon = Picture(art, 50).At(Anchor.Left);
        // The plus is only drawn and has no click handler; the press belongs to the whole pill.
        var plus = Painted("plus", static (canvas, box) => Surfaces.Button(canvas, box, Theme.Confirm, 11))
            .Sized(31, 33).At(Anchor.Right, -18, 1)
            .With(Shape(Theme.White, 2).Sized(17, 4.5f).At(0, 1), Shape(Theme.White, 2).Sized(4.5f, 17).At(0, 1));
        var pill = Card(radius: PillHeight / 2).Sized(width, PillHeight).At(left + width / 2, Middle).Named(name)
            .With(text, icon, plus);
        // Calling makeCounter here also assigns the field that its lambda captures, such as
        // _energy.
        return Pressable(pill, onClick).Having(makeCounter(text, icon));
    }
}
