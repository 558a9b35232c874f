/*
 * Fires short particle bursts for what happens on the board. Build creates five emitters once and
 * keeps them in fields, so the other methods can only be called after it; each of them bursts one
 * or two emitters at the position it is given. The board passes positions in its block layer's
 * coordinates. Two of the shapes are painted here, the spark serving both _sparks and _glints, and
 * the rest come from the assets.
 */
namespace Mosk.Ingame;

/// <summary>The sparks, shards and droplets over the board. They outlive the blocks that set them off.</summary>
sealed class BoardEffects : Component
{
    static readonly Sprite Droplet = new("droplet", new Vector2(16), (canvas, size) =>
    {
        // The margin leaves room for the outline, and a corner radius as wide as the picture
        // rounds the box into a circle.
        var box = SKRect.Create(size.X, size.Y).Shrunk(1.5f);
        canvas.Fill(box, size.X, 0xFFF1E4FF);
        canvas.Outline(box, size.X, 0xFF8F6BD6, 2);
    });

    static readonly Sprite Spark = new("spark", new Vector2(32), (canvas, size) =>
    {
        // The path is written on a 32 unit grid; a picture 64 wide scales it by 2.
        canvas.Scale(size.X / 32);
        FormattableString star = $"M16 2Q18 14 30 16Q18 18 16 30Q14 18 2 16Q14 14 16 2Z";
        // Drawn before the shape, which then covers the inner half of the line.
        canvas.Line(star, 0xFFE8921F, 3);
        canvas.Shape(star, 0xFFFFF6C4);
    });

    Particles _flash = null!, _sparks = null!, _glints = null!, _shards = null!, _droplets = null!;

    public void Merge(Vector2 position)
    {
        _flash.BurstAt(position);
        _sparks.BurstAt(position);
    }

    public void Twinkle(Vector2 position) => _glints.BurstAt(position);

    public void Shatter(Vector2 position) => _shards.BurstAt(position);

    public void Pop(Vector2 position) => _droplets.BurstAt(position);

    /// <summary>
    /// The flash is one star that stands still and grows from 90 to 180 within 0.18 seconds, while
    /// the other emitters throw several pieces outward.
    /// </summary>
    protected override Node Build() => Group(
        _flash = new Particles(new(Host.Current.Assets.Sprite("ui/star_burst"))
        {
            Burst = 1,
            Life = (0.18f, 0.18f),
            Size = (90, 90),
            Speed = (0, 0),
            EndScale = 2,
            Spin = (90, 90),
        }),
        _shards = new Particles(new(Host.Current.Assets.Sprite("ui/ice_shard"))
        {
            Burst = 9,
            Life = (0.45f, 0.65f),
            Size = (22, 40),
            Speed = (170, 340),
            Direction = (-20, 200),
            Gravity = 1100,
            Spin = (-420, 420),
            EndScale = 0.6f,
        }),
        _droplets = new Particles(new(Droplet)
        {
            Burst = 12,
            Size = (10, 20),
            Speed = (300, 400),
            Drag = 6,
            Gravity = 300,
            EndScale = 0.4f,
        }),
        _sparks = new Particles(new(Spark)
        {
            Burst = 8,
            Life = (0.4f, 0.5f),
            Size = (26, 40),
            Speed = (640, 820),
            Drag = 7,
            Spin = (-200, 200),
            EndScale = 0.4f,
        }),
        _glints = new Particles(new(Spark) { Burst = 6, Size = (16, 26), Speed = (200, 300), Drag = 5, EndScale = 0.4f }));
}
