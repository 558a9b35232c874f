/*
 * Checks the text, serialization, geometry, random and observable helpers with fixed inputs and
 * exact results. The tests share no state: those that need a running shell or host start one and
 * dispose of it at the end, and the rest call the helpers directly. Only the weighted draw is
 * judged by a range, because its outcome is random.
 */
using Cindra;
using Cindra.Utility;

namespace Mosk.Tests.Framework;

public sealed class HelperTests
{
    /// <summary>
    /// 90061 is 25 * 3600 + 60 + 1, so hours run on past 24 instead of turning into days. The
    /// two-unit form still writes exactly 60 as seconds.
    /// </summary>
    [Theory]
    [InlineData(0, "0s", "0s")]
    [InlineData(60, "1m", "60s")]
    [InlineData(120, "2m", "2m 0s")]
    [InlineData(3599, "59m 59s", "59m 59s")]
    [InlineData(3600, "1h", "1h 0m")]
    [InlineData(3605, "1h 0m", "1h 0m")]
    [InlineData(3660, "1h 1m 0s", "1h 1m")]
    [InlineData(90061, "25h 1m 1s", "25h 1m")]
    public void Countdowns_are_written_in_their_units(int seconds, string full, string twoUnits)
    {
        using var host = Shell.Start();
        Assert.Equal((full, twoUnits), (StringUtils.GetTimeTextV2(seconds), StringUtils.GetTimeTextHMS_FIRST_2(seconds)));
    }

    [Fact]
    public void Values_are_read_from_texts_and_bad_ones_are_refused()
    {
        Assert.Equal(new Vector3(1, -2.5f, 3), StringUtils.ToVector3(" (1, -2.5, 3)"));
        // The number holds alpha in the top byte, then red, green and blue: FF, 0A = 10, 14 = 20,
        // 1E = 30.
        Assert.Equal(0xFF0A141Eu, (uint)StringUtils.ToColor32("RGBA(10, 20, 30, 255)"));
        // Commas inside brackets belong to an element and do not split it.
        Assert.Equal(["1,2", "3,4"], StringUtils.ToStringArray("(1,2), (3,4)"));
        Assert.Equal("온실", StringUtils.ConvertUTF8String($" {StringUtils.ConvertBase64String("온실")} "));
        // Malformed Base64 gives an empty text, whereas the two parsers below throw.
        Assert.Equal("", StringUtils.ConvertUTF8String("A==="));
        Assert.Throws<FormatException>(() => StringUtils.ToVector2("1"));
        Assert.Throws<FormatException>(() => StringUtils.ToBool("yes"));
    }

    [Fact]
    public void Json_is_indented_except_where_it_is_quoted() => Assert.Equal(
        "{\n_\"a\":[ 1,\n__2 ],\n_\"b\":\"{x,y}\"\n}", StringUtils.PrettyJson("""{"a":[1,2],"b":"{x,y}"}""", "_"));

    [Fact]
    public void A_record_comes_back_from_its_bytes_with_its_fields()
    {
        using var host = new TestHost();
        var reward = Utils.Deserialize<RewardAttribute>(Utils.Serialize(new RewardAttribute("50001", 3)))!;
        Assert.Equal(("50001", 3), (reward.ItemKey, reward.Quantity));

        GameManager.RegisterSerializer();
        object[] values = [new Vector2(1, 2), new Rect(1, 2, 3, 4), new[] { Vector3.One }];
        // The elements are declared as object, so the bytes must carry their types for the
        // comparison to hold.
        Assert.Equal(values, Utils.Deserialize<object[]>(Utils.Serialize(values)));
    }

    [Fact]
    public void The_centre_of_a_box_is_found_from_any_pivot()
    {
        var parent = new Node().Scaled(2).With(new Node().Sized(100, 40).At(10, 10).Pivot(Anchor.TopLeft));
        // With the pivot at the top left and y pointing up, the local centre is (10 + 50, 10 - 20)
        // = (60, -10), which the parent's scale doubles.
        Assert.Equal(new Vector2(120, -20), parent.Children[0].GetCenterPosition());
    }

    [Fact]
    public void Draws_follow_their_percentages_and_repeat_no_element()
    {
        using var host = new TestHost();
        var counts = Enumerable.Range(0, 5000).CountBy(_ => Utils.RandomPick([10, 0, 60])).ToDictionary();

        // What the percentages leave over falls to the first.
        Assert.Equal([0, 2], counts.Keys.Order());
        // 60 percent of 5000 draws is 3000, with 150 allowed either way. The first element gets
        // its own 10 percent plus the 30 left over.
        Assert.InRange(counts[2], 2850, 3150);
        // Asking for more elements than there are gives each of them once.
        Assert.Equal([1, 2, 3], Utils.GetRandomPick([1, 2, 3], 5).Order());
    }

    [Fact]
    public void A_watched_value_announces_changes_and_survives_a_subscriber_who_leaves()
    {
        List<string> seen = [];
        var value = new SubscribeValue<int>(5);
        // At 6 this removes the second subscriber while the announcement is still running, and the
        // third must be reached all the same.
        value.Subscribe(now => value.Unsubscribe(now == 6 ? 1 : -1));
        value.Subscribe(now => seen.Add($"leaver {now}"));
        value.Subscribe(now => seen.Add($"stayer {now}"));

        foreach (var next in (int[])[5, 5, 6])
            value.Set(next);

        Assert.Equal(["leaver 5", "stayer 5", "stayer 6"], seen);
    }
}
