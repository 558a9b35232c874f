using System.Runtime.InteropServices;
using SkiaSharp;

namespace Mosk.Engine;

/// <summary>What a <see cref="Particles"/> throws out. Each pair is a range from which a particle draws its own value.</summary>
public sealed record ParticleStyle(Sprite? Sprite)
{
    /// <summary>Particles thrown at once by each play.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on, until it is stopped.</summary>
    public float Rate { get; init; }

    public (float Min, float Max) Life { get; init; } = (0.4f, 0.4f);
    public (float Min, float Max) Size { get; init; } = (16, 28);
    public (float Min, float Max) Speed { get; init; } = (120, 240);

    /// <summary>Degrees, counter-clockwise from the right. A burst spreads evenly over it.</summary>
    public (float Min, float Max) Direction { get; init; } = (0, 360);

    /// <summary>Degrees a second.</summary>
    public (float Min, float Max) Spin { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly a particle loses its speed; 4 stops a spark within half a second.</summary>
    public float Drag { get; init; }

    /// <summary>The scale that a particle has at the end of its life.</summary>
    public float EndScale { get; init; } = 1;

    /// <summary>The share of its life over which a particle fades in. All fade out at the end.</summary>
    public float FadeIn { get; init; }

    public SKColor[] Tints { get; init; } = [SKColors.White];
}

/// <summary>Small sprites that start anywhere in the node's box, fly and fade.</summary>
public sealed class Particles(ParticleStyle style) : Graphic
{
    readonly List<Particle> _alive = new(style.Burst + (int)(style.Rate * style.Life.Max) + 2);
    float _owed;
    bool _isEmitting;

    public ParticleStyle Style => style;
    public bool PlaysOnEnable { get; set; }

    static Random Chance => Host.Current.CosmeticRandom;

    public void Play()
    {
        _isEmitting = style.Rate > 0;
        BurstAt(default);
    }

    /// <summary>Throws one burst from a local point. Earlier ones fly on, so one node can serve a whole screen.</summary>
    public void BurstAt(Vector2 offset)
    {
        for (var i = 0; i < style.Burst; i++)
            Emit((i + Chance.NextSingle()) / style.Burst, offset);
    }

    /// <summary>Emits no more; those in flight finish.</summary>
    public void Stop() => _isEmitting = false;

    public void Clear()
    {
        Stop();
        _alive.Clear();
        Node.InvalidateDrawing();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Clear();

    protected override void OnUpdate()
    {
        if (!_isEmitting && _alive.Count == 0)
            return;
        var seconds = Host.Current.Time.Delta;
        for (_owed += _isEmitting ? style.Rate * seconds : 0; _owed >= 1; _owed--)
            Emit(Chance.NextSingle());
        var slowing = MathF.Exp(-style.Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_alive))
        {
            particle.Age += seconds / particle.Life;
            particle.Velocity = particle.Velocity * slowing - new Vector2(0, style.Gravity * seconds);
            particle.Position += particle.Velocity * seconds;
        }
        if (_alive.RemoveAll(static particle => particle.Age >= 1) + _alive.Count > 0)
            Node.InvalidateDrawing();
    }

    protected internal override void Draw(Painter painter, Rect rect)
    {
        if (style.Sprite is not { } sprite || (_alive.Count == 0 && !painter.IsLookingAhead))
            return;
        var shape = sprite.Size / MathF.Max(sprite.Size.X, sprite.Size.Y);
        if (painter.ImageOf(sprite, shape * style.Size.Max) is not { } image)
            return;
        var matrix = painter.Matrix;
        foreach (var particle in _alive)
        {
            var opacity = MathF.Min(MathF.Min(1, (1 - particle.Age) * 2.5f), style.FadeIn > 0 ? particle.Age / style.FadeIn : 1);
            var turn = float.DegreesToRadians(particle.Spin * particle.Age * particle.Life);
            var size = shape * particle.Size * float.Lerp(1, style.EndScale, particle.Age);
            painter.Matrix = Matrix3x2.CreateRotation(turn) * Matrix3x2.CreateTranslation(particle.Position) * matrix;
            painter.Draw(image, Rect.Around(default, size), particle.Tint.WithAlpha((byte)(particle.Tint.Alpha * opacity)));
        }
    }

    void Emit(float directionShare, Vector2 offset = default)
    {
        var degrees = float.Lerp(style.Direction.Min, style.Direction.Max, directionShare);
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        _alive.Add(new Particle
        {
            Position = offset + Box.Rect.At(new Vector2(Chance.NextSingle(), Chance.NextSingle())),
            Velocity = new Vector2(cos, sin) * Pick(style.Speed),
            Life = Pick(style.Life),
            Size = Pick(style.Size),
            Spin = Pick(style.Spin),
            Tint = style.Tints[Chance.Next(style.Tints.Length)],
        });
    }

    float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.NextSingle());

    struct Particle
    {
        public Vector2 Position, Velocity;
        public float Age, Life, Size, Spin;
        public SKColor Tint;
    }
}
