/*
 * Checks the eviction order of a cache with room for two and the callback that reports values
 * leaving it.
 */
using Drask.Master.Cache;

namespace Mosk.Tests.Facade;

public class LRUCacheTests
{
    [Fact]
    public void The_least_recently_used_entry_makes_room_and_every_departure_is_told()
    {
        var gone = new List<int>();
        var cache = new LRUCache<string, int>(2, gone.Add, null);
        cache.Add("a", 1);
        cache.Add("b", 2);
        cache.TryGetValue("a", out _);
        Assert.True(cache.ContainsKey("b"));
        cache.Add("c", 3);
        cache.Add("a", 4);
        cache.Add("d", 5);
        // Reading a keeps it, while ContainsKey does not keep b, so c pushes out 2; the 1 under a
        // is overwritten untold, then d pushes out 3.
        Assert.Equal([2, 3], gone);

        Assert.Equal((true, false), (cache.Remove("a"), cache.Remove("a")));
        cache.Clear();
        Assert.Equal([2, 3, 4, 5], gone);
        Assert.Equal(0, cache.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => new LRUCache<string, int>(0, null, null));
    }
}
