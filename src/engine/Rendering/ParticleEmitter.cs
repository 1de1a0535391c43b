namespace Engine.Rendering;

/// <summary>
/// Throws soft spots along its object's up axis: a stream while it plays and emits, and a burst at each
/// <see cref="Play"/>. Lengths and speeds are in world units, and a particle stays behind when the emitter moves.
/// </summary>
public sealed class ParticleEmitter : Drawable
{
    private const int Capacity = 256;

    /// <summary>Particles per second.</summary>
    public float rate;
    public int burst;
    public bool playsAtStart = true;

    /// <summary>The most that a particle gets; each draws its own share of the lifetime and of the speed.</summary>
    public float lifetime = 1f;
    public float speed = 1f;

    /// <summary>The largest angle between the up axis and a particle's direction, in degrees.</summary>
    public float spread = 30f;
    public Vector3 gravity;

    /// <summary>How quickly the air takes a particle's speed, per second.</summary>
    public float drag;
    public float startSize = 0.1f;
    public float endSize = 0.1f;
    public Color startColor = Color.White;
    public Color endColor = Color.Clear;

    /// <summary>Stretches a particle over the way it covers in this many seconds, as for sparks.</summary>
    public float streak;

    private readonly List<Particle> particles = [];
    private readonly DynamicMesh mesh = new();
    private readonly Material material = Material.Blob(Color.White);
    private float owed;

    /// <summary>Switches the stream; the particles in the air live on.</summary>
    public bool IsEmitting { get; set; } = true;

    public bool IsPlaying { get; private set; }

    public int Count => particles.Count;

    /// <summary>Starts this emitter and those under it.</summary>
    public void Play()
    {
        foreach (var emitter in SceneObject.FindAllBelow<ParticleEmitter>())
            emitter.Start();
    }

    /// <summary>Stops this emitter and those under it, and removes their particles.</summary>
    public void StopAndClear()
    {
        foreach (var emitter in SceneObject.FindAllBelow<ParticleEmitter>())
        {
            emitter.IsPlaying = false;
            emitter.particles.Clear();
        }
    }

    protected internal override void Submit(SceneDrawList list)
    {
        var view = list.Viewpoint.View;
        var (right, forward) = (new Vector3(view.M11, view.M21, view.M31), new Vector3(view.M13, view.M23, view.M33));
        mesh.Clear();
        foreach (var particle in particles)
            AddSpot(particle, right, forward);
        list.Add(mesh, material, Matrix4x4.Identity);
    }

    protected override void OnCreated()
    {
        if (playsAtStart)
            Start();
    }

    protected override void OnFrame()
    {
        var deltaTime = Clock.DeltaTime;
        for (var i = 0; i < particles.Count; i++)
        {
            var (position, velocity, age, life) = particles[i];
            velocity = (velocity + gravity * deltaTime) * MathF.Exp(-drag * deltaTime);
            particles[i] = new Particle(position + velocity * deltaTime, velocity, age + deltaTime / life, life);
        }
        particles.RemoveAll(particle => particle.Age >= 1f);

        if (!IsPlaying || !IsEmitting)
            return;
        owed += rate * deltaTime;
        Emit((int)owed);
        owed %= 1f;
    }

    private void Start()
    {
        IsPlaying = true;
        // A burst that is asked for every frame would fill the air; it starts anew only when the last has thinned out.
        if (particles.Count <= burst / 2)
            Emit(burst);
    }

    private void Emit(int count)
    {
        for (var left = Math.Min(count, Capacity - particles.Count); left > 0; left--)
        {
            var turn = Transform.WorldRotation * Rotations.Euler(spread * MathF.Sqrt(Rng.Range(0f, 1f)), Rng.Range(0f, 360f), 0f);
            var velocity = Vector3.Transform(Vector3.UnitY, turn) * speed * Rng.Range(0.5f, 1f);
            particles.Add(new Particle(Transform.WorldPosition, velocity, 0f, lifetime * Rng.Range(0.6f, 1f)));
        }
    }

    private void AddSpot(Particle particle, Vector3 right, Vector3 forward)
    {
        var radius = float.Lerp(startSize, endSize, particle.Age) / 2f;
        var trail = (particle.Velocity - forward * Vector3.Dot(particle.Velocity, forward)) * (streak / 2f);
        var heading = trail.Length() > Scalar.Epsilon ? Vector3.Normalize(trail) : right;
        var (along, across) = (heading * radius + trail, Vector3.Cross(forward, heading) * radius);
        ByteColor color = Color.Lerp(startColor, endColor, particle.Age * particle.Age);
        mesh.AddQuad(
            new(particle.Position - along - across, Vector2.Zero, color),
            new(particle.Position - along + across, Vector2.UnitY, color),
            new(particle.Position + along + across, Vector2.One, color),
            new(particle.Position + along - across, Vector2.UnitX, color));
    }

    /// <param name="Age">The share of its life that is over.</param>
    private readonly record struct Particle(Vector3 Position, Vector3 Velocity, float Age, float Life);
}
