namespace Mizube.Engine;

/// <summary>A swarm of small pictures that are born, drift and fade, all in the node's own space.</summary>
public sealed class Particles : Figure
{
    public Particles(string name, Picture picture) : base(name)
    {
        Picture = picture;
        Attach(new Swarm());
    }

    public Picture Picture { get; set; }

    /// <summary>How many are born at once when the node is switched on. With no <see cref="Rate"/> the node destroys itself after them.</summary>
    public int Burst { get; set; }

    /// <summary>How many are born each second.</summary>
    public float Rate { get; set; }

    /// <summary>Whether a steady stream is already in full flow when it is switched on.</summary>
    public bool Prewarm { get; set; }

    /// <summary>The size of the box, centred on the node, in which they are born.</summary>
    public Vector3 Area { get; set; }

    public Vector3 Velocity { get; set; }

    /// <summary>The most that is added to <see cref="Velocity"/> along each axis, either way.</summary>
    public Vector3 Spread { get; set; }

    public Vector3 Gravity { get; set; }

    /// <summary>The share of its speed that one loses in a second.</summary>
    public float Drag { get; set; }

    public (float Min, float Max) Seconds { get; set; } = (1, 1);

    /// <summary>The picture's scale at birth.</summary>
    public (float Min, float Max) Size { get; set; } = (1, 1);

    /// <summary>The size at death, as a multiple of the size at birth.</summary>
    public float Growth { get; set; } = 1;

    /// <summary>The fastest turning, in degrees a second, either way.</summary>
    public float Spin { get; set; }

    /// <summary>The shares of a life spent appearing and vanishing.</summary>
    public (float In, float Out) Fade { get; set; } = (0.1f, 0.4f);

    internal override void Draw(Painter painter, in Placement placement)
    {
        foreach (var mote in Get<Swarm>()!.Motes)
        {
            var age = mote.Age / mote.Life;
            var matrix = FromPicture * Matrix4x4.CreateScale(mote.Size * float.Lerp(1, Growth, age))
                * Matrix4x4.CreateRotationZ(float.DegreesToRadians(mote.Spin * mote.Age));
            if (!placement.IsFlat)
                matrix *= Camera.Tilt;
            matrix.Translation = mote.Position;
            var opacity = Math.Min(1, Math.Min(age / Fade.In, (1 - age) / Fade.Out));
            if (painter.Place(matrix * placement.Matrix, placement.OnCanvas))
                painter.DrawPicture(Picture, Picture.ViewBox, placement.Color.WithAlpha(placement.Color.A * opacity), placement.Shading);
        }
    }

    record struct Mote(Vector3 Position, Vector3 Velocity, float Life, float Size, float Spin, float Age);

    sealed class Swarm : Component
    {
        // Decoration must not use up the draws of the game's rules.
        static readonly Random Chance = new(1);

        float owed;

        public List<Mote> Motes { get; private set; } = [];

        Particles Source => (Particles)Node;

        protected override void OnEnable()
        {
            Motes = [];
            owed = Source.Burst;
            for (var time = 0f; Source.Prewarm && time < Source.Seconds.Max; time += 0.1f)
                Advance(0.1f);
        }

        protected override void OnFrame()
        {
            Advance(Clock.Step);
            if (Motes.Count == 0 && Source is { Rate: 0, Burst: > 0 })
                Node.Destroy();
        }

        void Advance(float seconds)
        {
            var source = Source;
            for (owed += source.Rate * seconds; owed >= 1; owed--)
                Motes.Add(new(
                    source.Area / 2 * new Vector3(Either(), Either(), Either()), source.Velocity + source.Spread * InBall(),
                    Between(source.Seconds), Between(source.Size), source.Spin * Either(), Age: 0));

            foreach (ref var mote in System.Runtime.InteropServices.CollectionsMarshal.AsSpan(Motes))
            {
                mote.Velocity += (source.Gravity - mote.Velocity * source.Drag) * seconds;
                mote.Position += mote.Velocity * seconds;
                mote.Age += seconds;
            }
            Motes.RemoveAll(static mote => mote.Age >= mote.Life);
        }

        static float Either() => Chance.NextSingle() * 2 - 1;

        static float Between((float Min, float Max) range) => float.Lerp(range.Min, range.Max, Chance.NextSingle());

        static Vector3 InBall()
        {
            var point = new Vector3(Either(), Either(), Either());
            return point / Math.Max(1, point.Length());
        }
    }
}
