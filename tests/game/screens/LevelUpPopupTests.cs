/*
 * Checks that a single level-up popup survives everything but its own button and moves on when
 * another level is reached meanwhile. Experience is granted through the game mode, and time is
 * advanced so the popup can appear or update.
 */
using System.Numerics;
using Cindra;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class LevelUpPopupTests
{
    [Fact]
    public void It_shows_the_latest_level_and_stays_until_its_button_is_pressed()
    {
        using var game = Play.OnBoard();
        game.Mode.ReceiveReward(new RewardAttribute(Fixture.Exp, Fixture.FirstLevelExp), null);
        game.Advance(3);
        var popup = Assert.IsType<LevelUpPopup>(SUIPanel.CurrentPanel);
        Assert.Contains("LEVEL 2", popup.Texts);

        // Neither the back key nor a click away from the button may close the popup.
        game.Back();
        game.Click(new Vector2(0, -600));
        // The title is the same in every language.
        GameManager.Instance.ChangeLanguage(eLANGUAGE_TYPE.Korean);
        game.Mode.ReceiveReward(new RewardAttribute(Fixture.Exp, 2 * Fixture.FirstLevelExp), null);
        game.Advance(0.4);
        Assert.True(popup.IsShow);
        game.Advance(3);
        Assert.Contains("LEVEL 3", popup.Texts);
        GameManager.Instance.ChangeLanguage(eLANGUAGE_TYPE.English);
        Assert.Equal(["2"], popup.Node.GetAllInChildren<RewardItem>(includeInactive: false).Single().Texts);

        game.ClickAndSettle("Continue");
        Assert.False(popup.IsShow);
        // Level 2 gives 1 gem and level 3 gives 2. Both are paid, although the popup ends up
        // showing only the latest reward.
        Assert.Equal(Fixture.StartGems + 1 + 2, game.Saved.Gems);
    }
}
