/*
 * Checks that art prepared ahead for two scales is kept for both, by counting how often the
 * sprites' drawing callback runs before and after the view is shown.
 */
using static Mosk.Engine.Views;

namespace Mosk.Tests.Engine;

public sealed class ArtAheadTests
{
    [Fact]
    public void Prepared_art_is_not_drawn_again_when_it_is_shown_not_even_beside_that_of_the_old_window_size()
    {
        using var host = new TestHost();
        var drawings = 0;
        Sprite Art() => new("art", new Vector2(30, 20), (_, _) => Interlocked.Increment(ref drawings));
        var (hidden, sparks) = (Picture(Art()).Sized(90).Hidden(), new Particles(new ParticleStyle(Art()) { Burst = 1 }));
        var view = Group(Row(4, Picture(Art()), Picture(Art(), size: 50)), hidden, sparks);

        foreach (var scale in (float[])[2, 1])
        {
            host.Scene.ArtScale = scale;
            host.Await(() => Wait.Outside(host.Scene.PrepareArt(view)));
        }
        // Four sprites, of which one sits in a hidden picture and one in particles, are each drawn
        // at two scales: 4 * 2 = 8.
        Assert.Equal(8, drawings);

        host.Scene.Add(view);
        hidden.Node.SetActive(true);
        sparks.Play();
        host.Capture().Dispose();
        host.Scene.Viewport = new Viewport(1440, 2560);
        host.Capture().Dispose();
        Assert.Equal(8, drawings);
    }
}
