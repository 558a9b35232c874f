/*
 * Lays out the settings card for one kind of account: a sign-in and a sign-out control on top, a
 * rule, and the deletion row below. Build makes both controls through Control and keeps them in
 * fields, so that SetLoginDisplay can show one and hide the other. The buttons lead to the OnClick
 * handlers.
 */
namespace Drask;

public partial class SocialLoginItem
{
    const float Margin = 16, TextLeft = 132, ButtonWidth = 176;

    /// <summary>
    /// Build leaves both switched on in the same space, so they overlap until SetLoginDisplay has
    /// run.
    /// </summary>
    Node login = null!, logout = null!;

    /// <summary>
    /// The heights fit together: 214 - 132 leaves 82 below the upper group, and the lower one
    /// reaches 72 + 9 = 81.
    /// </summary>
    protected override Node Build() => Card().Tall(214).With(
        Group(
            login = Control(Theme.PaperWell, "setting_signed_out",
                Button(Theme.Confirm, "setting_sign_in", OnClickLogin, ButtonWidth)),
            logout = Control(Theme.ReadyWell, "setting_signed_in",
                Button(Theme.Info, "setting_sign_out", OnClickLogout, ButtonWidth))
                .With(Picture("ui/check", 38).At(Anchor.Left, 101, -36)),
            Text(Theme.CardTitle with { Size = 25 }, titleKey).AtMost(250).Pin(Anchor.Left, TextLeft, 26))
            .Tall(132).Pin(Anchor.Top).FillWidth(),
        Shape(Theme.Rule.Faded(0.6f), 1).Tall(2).At(Anchor.Top, 0, -133).FillWidth(Margin, Margin),
        Group(
            Hint("setting_delete_hint").Wide(360).Pin(Anchor.Left, Margin + 4),
            Button(Theme.Danger, "setting_social_acct_delete_title", OnClickDeleteAccount, ButtonWidth, 46)
                .Pin(Anchor.Right, -Margin))
            .Tall(72).Pin(Anchor.Bottom, 0, 9).FillWidth());

    static Node Control(WellStyle well, string hintKey, ThemedButton button) => Group(
        Well(well).Sized(100).Pin(Anchor.Left, Margin).With(Picture("ui/person", 84)),
        Hint(hintKey).Sized(230, 48).Pin(Anchor.Left, TextLeft, -18),
        button.Pin(Anchor.Right, -Margin)).Fill();

    static Label Hint(string key) => Text(Theme.Body with { Align = Anchor.Left }, key);
}
