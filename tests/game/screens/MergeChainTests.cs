/*
 * Checks the popup that describes an object: its merge chain, what generates it, what it generates
 * and what the next level adds. Sections are looked up by container type, so a section that should
 * be hidden comes back as null. The tests change what the player has discovered, or the table row
 * itself, before opening the popup.
 */
using Cindra;
using Mosk.Ingame;
using Mosk.UI;

namespace Mosk.Tests.Screens;

public class MergeChainTests
{
    [Fact]
    public void An_object_shows_its_chain_and_leads_to_the_best_generator_that_the_player_knows()
    {
        using var game = Play.OnBoard((0, 0, Fixture.Sprout));
        game.Tap(0, 0);
        game.Click(HudGuide.ButtonType.Info);
        game.Advance(0.4);
        // Only the sprout is known, so level 2 has its number alone while levels 1, 3 and 4 also
        // show a question mark.
        Assert.Equal(["Level 2", "?", "1", "2", "?", "3", "?", "4"], Section<LevelContainer>(game)!.Texts.Skip(1));
        Assert.Single(game.Scene.FindAll<ContainerBase>(includeInactive: false));
        game.Back();

        // With two generators discovered, the link must lead to the mixed one.
        game.Player.InGameObjectVisibleUnlock(Fixture.Generator);
        game.Player.InGameObjectVisibleUnlock(Fixture.MixedGenerator);
        game.Click(HudGuide.ButtonType.Info);
        game.Advance(0.4);
        game.ClickAndSettle(Section<GeneratedByContainer>(game)!.Node.GetInChildren<MergeChainGenerateObject>()!);

        Assert.Contains(Row(Fixture.MixedGenerator).object_name.ToLocalization(), SUIPanel.CurrentPanel!.Texts);
        Assert.Equal(
            2, Section<GeneratesContainer>(game)!.Node.GetAllInChildren<ContainerCellBase>(includeInactive: false).Count);
        Assert.Null(Section<NextLevelGeneratesContainer>(game));
        // One close is enough to reach the board, so following the link leaves no earlier popup
        // underneath.
        game.ClosePopup();
        Assert.IsType<IngameWindow>(SUIPanel.CurrentPanel);
    }

    [Theory]
    [InlineData(1, new[] { "More", "New" })]
    [InlineData(10_000, new[] { "New" })]
    public void The_next_level_lists_only_what_is_new_or_more_likely(int ownSeedWeight, string[] markers)
    {
        using var game = Play.OnBoard();
        // With weight 1 the seed has a tiny share here and gains at the next level, giving "More".
        // With 10,000 it already dominates, so only the new object is marked.
        Row(Fixture.Generator).generateObjects[0] = new(Fixture.Seed, ownSeedWeight);
        UIManager.Instance.ShowPopup<MergeChainPopup>(Row(Fixture.Generator));

        Assert.Equal(markers, Section<NextLevelGeneratesContainer>(game)!.Texts.Skip(1).Where(text => text != "?"));
    }

    static Object_list Row(string key) => TableManager.Instance.Require<Object_list>(key);

    /// <summary>
    /// Returns null when the section is not visible and throws when two of the same type are.
    /// </summary>
    static T? Section<T>(Play game) where T : ContainerBase => game.Scene.FindAll<T>(includeInactive: false).SingleOrDefault();
}
