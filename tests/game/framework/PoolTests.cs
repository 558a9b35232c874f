/*
 * Checks that pooled nodes, components and effects, and loaded assets, are reused, trimmed and
 * released as expected. A test sets up its own pool or template on a fresh shell, takes objects
 * out and gives them back, then compares references or a load counter to tell a reused object from
 * a new one. The pools and managers are reached through static members, so the shell started for
 * the test has to be in place first.
 */
using Cindra;

namespace Mosk.Tests.Framework;

public sealed class PoolTests : IDisposable
{
    readonly TestHost _host = Shell.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void An_object_given_back_twice_is_handed_out_once()
    {
        // Exactly one error is counted below, so the first Restore is accepted and only the
        // repeated one is reported.
        _host.Log.Expect("ERROR!!!");
        var pool = SceneObjectPool.CreatePool("cells", () => new Node().Hidden(), 1);
        var cell = pool.Get();
        pool.Restore(cell);
        pool.Restore(cell);

        Assert.Single(_host.Log.Errors);
        Assert.Same(cell, pool.Get());
        // Had the second Restore put the cell into the pool again, this call would hand out an
        // object that is already in use.
        Assert.NotSame(cell, pool.Get());
    }

    [Fact]
    public void Destroying_a_category_takes_all_its_objects_but_not_a_windows_root_nor_other_pools()
    {
        var root = new Node();
        UIManager.Instance.GetLayer(UIManager.eUILayer.Panel).With(root);
        var pool = SceneObjectPool.CreatePool("texts", () => new Node(), 2, root, "InGame");
        var kept = SceneObjectPool.CreatePool("others", () => new Node(), 1);
        var inUse = pool.Get()!;
        // The object in use now lies outside the pool's root, so destroying the root's children
        // would not reach it. Its end is checked only after Restore, so either of the two calls
        // may destroy it.
        inUse.SetParent(_host.Scene.Root);

        SceneObjectPool.DestroyPools("InGame");
        pool.Restore(inUse);

        Assert.True(inUse.IsDestroyed && root is { IsDestroyed: false, Children: [] });
        Assert.Null(SceneObjectPool.Get("texts"));
        Assert.Same(kept, SceneObjectPool.GetPool("others"));
    }

    [Fact]
    public void A_component_pool_trims_what_stays_idle_beyond_ten()
    {
        var pools = ComponentPoolManager.Instance;
        pools.CreatePool<UITracker>(new Template(() => new Node("marker")), "key", 4);
        var taken = Enumerable.Range(0, 16).Select(_ => pools.GetComponentObject<UITracker>("key")!).ToList();
        // The first object stays in use and 15 go back. With ten idle ones kept, 15 - 10 = 5 are
        // destroyed.
        taken.Skip(1).ToList().ForEach(item => pools.ReturnComponentObject("key", item));

        _host.Advance(3.1);

        Assert.Equal(["marker_2", "marker_3", "marker_4", "marker_5", "marker_6"],
            taken.Where(item => item.IsDestroyed).Select(item => item.Node.Name));
    }

    [Fact]
    public void An_effect_returns_to_its_pool_when_its_time_is_up()
    {
        _host.Host.Assets.AddTemplate("fx", () => new FXController { Duration = 0.5f });
        GameManager.Instance.LoadVFX("fx", 1, null);
        var effect = KeyedComponentPool<FXController>.Get("fx")!;
        effect.Play();

        // The effect lasts 0.5 seconds, so it still runs at 0.4 and is back in its pool of one at
        // 0.6.
        _host.Advance(0.4);
        Assert.True(effect.IsRunning);
        _host.Advance(0.2);
        Assert.Same(effect, KeyedComponentPool<FXController>.Get("fx"));
    }

    [Fact]
    public void An_asset_is_loaded_once_until_it_is_released_and_a_missing_one_is_tried_again()
    {
        var (assets, loads) = (ResourceManager.Instance, 0);
        // The loader fails on its first call and afterwards returns the number of the call, so the
        // text shows how often it really ran.
        _host.Host.Assets.Add("text", () => ++loads == 1 ? null : $"load {loads}");

        Assert.Null(assets.LoadAsset<string>("text"));
        Assert.Equal("load 2", assets.LoadAsset<string>("text"));
        // A request for the wrong type gives null without running the loader, or the load after
        // the release would be number 4.
        Assert.Null(assets.LoadAsset<Template>("text"));
        assets.ReleaseAsset("text");
        Assert.Equal("load 3", assets.LoadAsset<string>("text"));
    }
}
