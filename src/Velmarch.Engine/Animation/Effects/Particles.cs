using System.Runtime.InteropServices;

namespace Quenbrook.Velmarch.Engine.Animation;

/// <summary>
/// Sparks, embers and motes. They live in the node's own space, so lengths are pixels on a canvas and units in the
/// world. A pair of numbers is a range, from which each particle draws its own.
/// </summary>
public sealed class Particles : Drawable, IAnimated
{
    private const float FadeInShare = 0.1f;

    private readonly List<Particle> _particles = [];
    private float _time;
    private float _owed;
    private bool _hasBurst;

    /// <summary>Without one, particles are round dots.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The tint, on top of the colour, that a particle has reached when it dies.</summary>
    public Rgba FadeTo { get; set; } = Rgba.White.WithAlpha(0);

    public bool Additive { get; set; }

    /// <summary>How many appear at once at the start.</summary>
    public int Burst { get; set; }

    /// <summary>How many appear each second, for <see cref="Duration"/> or, with <see cref="Loop"/>, for good.</summary>
    public float Rate { get; set; }

    public float Duration { get; set; } = 1;
    public bool Loop { get; set; }
    public float Delay { get; set; }

    /// <summary>The size of the box that they appear in; without it, the node's rectangle.</summary>
    public Vector2? Area { get; set; }

    public Vector2 Life { get; set; } = new(0.6f, 1);
    public Vector2 Speed { get; set; } = new(60, 120);

    /// <summary>Degrees, counter-clockwise from the right.</summary>
    public Vector2 Direction { get; set; } = new(0, 360);

    public Vector2 Size { get; set; } = new(6, 12);

    /// <summary>The share of its size that a particle has when it dies.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>Degrees a second.</summary>
    public Vector2 Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>The share of its speed that a particle loses in a second, compounded.</summary>
    public float Drag { get; set; }

    /// <summary>The largest that a particle's sprite is drawn, in the node's space.</summary>
    public Vector2 LargestDrawn(Sprite sprite) => sprite.Size * (LargestSize / sprite.Size.X);

    private float LargestSize => MathF.Max(Size.X, Size.Y) * MathF.Max(1, EndScale);

    public float SimulationSpeed { get; set; } = 1;
    public bool Unscaled { get; set; }
    public bool PlayOnEnable { get; set; } = true;

    public bool IsEmitting { get; private set; }

    /// <summary>True while it emits, or any particle remains.</summary>
    public bool IsAlive => IsEmitting || _particles.Count > 0;

    public int Count => _particles.Count;

    public void Play() => (IsEmitting, _time, _owed, _hasBurst) = (true, -Delay, 0, false);

    /// <summary>Emits no more; those in flight live out their time.</summary>
    public void Stop() => IsEmitting = false;

    public void Clear() => _particles.Clear();

    public override void Draw(Painter painter)
    {
        var world = painter.LocalToWorld;
        // Each particle is drawn from the pixels of the largest, rather than painted anew as a larger one comes.
        if (Sprite is not null && (_particles.Count > 0 || painter.LooksAhead))
            painter.Ready(Sprite, LargestDrawn(Sprite));
        foreach (var particle in _particles)
        {
            var age = particle.Age / particle.Life;
            var tint = Color * Rgba.Lerp(Rgba.White, FadeTo, age * age);
            var look = new Look(tint.WithAlpha(tint.A * Math.Min(1, age / FadeInShare)), Additive: Additive);
            var scale = particle.Size * float.Lerp(1, EndScale, age);
            if (Sprite is null)
            {
                painter.FillCircle(particle.Position, scale / 2, look);
                continue;
            }

            var size = Sprite.Size * (scale / Sprite.Size.X);
            var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Spin * particle.Age));
            painter.Use(turn * Matrix3x2.CreateTranslation(particle.Position) * world);
            painter.DrawSprite(Sprite, new(-size / 2, size), look);
        }
    }

    void IAnimated.Advance()
    {
        var seconds = SimulationSpeed * (Unscaled ? Clock.UnscaledDeltaTime : Clock.DeltaTime);
        if (IsEmitting)
            Emit(seconds);
        var slowing = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle.Velocity = (particle.Velocity + Gravity * seconds) * slowing;
            particle.Position += particle.Velocity * seconds;
            particle.Age += seconds;
        }

        _particles.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        MotionLoop.Enlist(this);
        if (PlayOnEnable)
            Play();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Stop();
        Clear();
    }

    private static float Pick(Vector2 range) => Host.CosmeticRandom.Range(range.X, range.Y);

    private void Emit(float seconds)
    {
        _time += seconds;
        if (_time < 0)
            return;
        _owed += Rate * seconds + (_hasBurst ? 0 : Burst);
        _hasBurst = true;
        // Room for as many as live at once, so that embers that glow on an idle screen never grow the list.
        _particles.EnsureCapacity(Burst + (int)MathF.Ceiling(Rate * Life.Y) + 1);
        for (; _owed >= 1; _owed--)
            _particles.Add(NewParticle());
        IsEmitting = Rate > 0 && (Loop || _time < Duration);
    }

    private Particle NewParticle()
    {
        var area = Area is { } size ? new Rect(-size / 2, size) : Node.Rect;
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Pick(Direction)));
        return new()
        {
            Position = new(Pick(new(area.Left, area.Right)), Pick(new(area.Bottom, area.Top))),
            Velocity = new Vector2(cos, sin) * Pick(Speed),
            Life = Pick(Life),
            Size = Pick(Size),
            Spin = Pick(Spin),
        };
    }

    private record struct Particle(Vector2 Position, Vector2 Velocity, float Age, float Life, float Size, float Spin);
}
