using System.Runtime.InteropServices;

namespace Tolvaran.Host;

/// <summary>Small sprites that are born anywhere in the node, drift and fade. Lengths are in the node's units.</summary>
public sealed class Particles : Graphic
{
    private const int Most = 600;

    private readonly List<Particle> alive = [];
    private readonly Random random = new(0);
    private float owed;
    private float emitFor;

    public Sprite Sprite { get; set; } = Shapes.Glow;

    /// <summary>Each particle takes one of these at its birth, multiplied by the emitter's colour.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second while it is emitting.</summary>
    public float Rate { get; set; }

    /// <summary>Particles let out at once each time it is shown.</summary>
    public int BurstWhenShown { get; set; }

    public (float Min, float Max) Lifetime { get; set; } = (0.6f, 1);

    public (float Min, float Max) Speed { get; set; }

    public (float Min, float Max) Size { get; set; } = (16, 32);

    /// <summary>Degrees clockwise from the right: 90 is down.</summary>
    public (float Min, float Max) Direction { get; set; } = (0, 360);

    /// <summary>The most degrees a second that a particle turns, either way.</summary>
    public float Spin { get; set; }

    /// <summary>A particle's size at its end, as a share of its first.</summary>
    public float EndScale { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses each second.</summary>
    public float Drag { get; set; }

    public int Count => alive.Count;

    protected internal override SKRect Reach
    {
        get
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            var extent = new Vector2((Sprite.Size / Sprite.Size.X).Length() * Math.Max(EndScale, 1) / 2);
            foreach (var particle in alive)
            {
                min = Vector2.Min(min, particle.Place - extent * particle.Size);
                max = Vector2.Max(max, particle.Place + extent * particle.Size);
            }

            return alive.Count == 0 ? SKRect.Empty : new SKRect(min.X, min.Y, max.X, max.Y);
        }
    }

    public void Burst(int count)
    {
        Screen.LayOut();
        for (var i = 0; i < count && alive.Count < Most; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
            alive.Add(new Particle
            {
                Place = Node.Size * new Vector2(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f))),
                Velocity = new Vector2(cos, sin) * Pick(Speed),
                Color = Colors[random.Next(Colors.Length)],
                Size = Pick(Size),
                Lifetime = Pick(Lifetime),
                Spin = Pick((-Spin, Spin)),
            });
        }
    }

    /// <summary>Emits at its rate for a while, even if it is not <see cref="Emitting"/>.</summary>
    public void Play(float seconds) => emitFor = seconds;

    protected override void OnEnable() => owed = BurstWhenShown;

    protected override void OnDisable() => alive.Clear();

    protected override void OnUpdate()
    {
        if (Emitting || emitFor > 0)
            owed += Rate * Clock.Delta;
        emitFor -= Clock.Delta;
        if (owed >= 1)
            Burst((int)owed);
        owed %= 1;
        if (alive.Count == 0)
            return;

        foreach (ref var particle in CollectionsMarshal.AsSpan(alive))
        {
            particle.Age += Clock.Delta;
            particle.Velocity += (Gravity - particle.Velocity * Drag) * Clock.Delta;
            particle.Place += particle.Velocity * Clock.Delta;
        }

        alive.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        Invalidate();
    }

    protected internal override void Draw(Painter painter)
    {
        if (alive.Count == 0)
            return;
        var shape = Sprite.Size / Sprite.Size.X;
        var image = Sprite.RasterNear(shape * Size.Max * painter.PixelsPerUnit);
        foreach (var particle in alive)
        {
            var life = particle.Age / particle.Lifetime;
            var half = shape * particle.Size * float.Lerp(1, EndScale, life) / 2;
            var tint = particle.Color * Color;
            painter.Canvas.Save();
            painter.Canvas.Translate(particle.Place.X, particle.Place.Y);
            painter.Canvas.RotateDegrees(particle.Spin * (particle.Age + particle.Lifetime));
            var fade = Math.Min(1, Math.Min(life * 12, (1 - life) * 3));
            painter.DrawImage(image, new SKRect(-half.X, -half.Y, half.X, half.Y), tint.WithAlpha(Math.Min(tint.A, 1) * fade));
            painter.Canvas.Restore();
        }
    }

    /// <summary>Decoration has its own source of chance, so the number of frames never changes a seeded game.</summary>
    private float Pick((float Min, float Max) range) => float.Lerp(range.Min, range.Max, random.NextSingle());

    private struct Particle
    {
        public Vector2 Place;
        public Vector2 Velocity;
        public Color Color;
        public float Size;
        public float Age;
        public float Lifetime;
        public float Spin;
    }
}
