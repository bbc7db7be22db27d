namespace Korvel.Engine.Particles;

/// <summary>
/// Emits and moves particles. A <see cref="ParticleRenderer"/> beside it draws them in the world, a <see cref="UiParticles"/>
/// on a screen. Playing, stopping and clearing reach the systems below it too, so that several layers act as one effect.
/// </summary>
public sealed class ParticleSystem : SceneComponent
{
    /// <summary>
    /// The late-update order for code that steers particles through <see cref="Particles"/>: after every system has
    /// moved its own, so that what such code puts in place is what is drawn in that frame.
    /// </summary>
    public const int SteeringOrder = 1;

    /// <summary>Seconds that one cycle of emission lasts.</summary>
    public float Duration = 1;
    public bool Looping;
    public bool PlayOnEnable = true;

    /// <summary>Deactivates the object once the last particle is gone.</summary>
    public bool SwitchOffWhenDone;

    /// <summary>Whether particles stay behind when the object moves. Their positions are then world positions.</summary>
    public bool InWorldSpace = true;

    /// <summary>Particles a second.</summary>
    public float Rate;
    public ParticleBurst[] Bursts = [];
    public int MaxParticles = 300;
    public ParticleShape Shape = new SphereShape();

    public Spread Lifetime = 1;
    public Spread Speed;
    public Spread Size = 1;
    public Spread Rotation;
    public Spread Spin;
    public Color Color = Color.White;

    /// <summary>Acceleration, in the particles' space: down for sparks, up for smoke.</summary>
    public Vector3 Gravity;

    /// <summary>How quickly speed is lost: it falls to about a third in 1 / Drag seconds.</summary>
    public float Drag;

    /// <summary>Multiplies the colour, from birth (0) to death (1).</summary>
    public Gradient? ColorOverLife;

    /// <summary>Multiplies the size, from birth (0) to death (1).</summary>
    public Curve? SizeOverLife;

    /// <summary>The picture of every particle; a plain square if there is none.</summary>
    public Sprite? Sprite;

    // The live particles lie together, oldest first, from _first on: the oldest leave from the front and newcomers join
    // at the back, so that a death moves only the survivors older than it. The run goes back to the buffer's start when
    // it reaches the end.
    private Particle[] _buffer = [];
    private int _first;
    private int _count;
    private float _cycleTime;
    private float _owed;

    public bool IsEmitting { get; private set; }

    /// <summary>True from <see cref="Play"/> until emission is over and the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The live particles, oldest first, to read or change in place. Valid until the next update.</summary>
    public Span<Particle> Particles => _buffer.AsSpan(_first, _count);

    /// <summary>Copies the live particles, oldest first, into the buffer, as many as fit, and says how many it copied.</summary>
    public int GetParticles(Particle[] into)
    {
        var count = Math.Min(into.Length, _count);
        Particles[..count].CopyTo(into);
        return count;
    }

    /// <summary>
    /// Puts the first particles of the buffer in place of as many live ones. Their custom data stays as it is: it is
    /// written through <see cref="SetCustomParticleData"/>.
    /// </summary>
    public void SetParticles(Particle[] from, int count)
    {
        var live = Particles;
        count = Math.Min(count, Math.Min(from.Length, live.Length));
        for (var i = 0; i < count; i++)
        {
            ref var particle = ref live[i];
            var (custom1, custom2) = (particle.Custom1, particle.Custom2);
            particle = from[i];
            (particle.Custom1, particle.Custom2) = (custom1, custom2);
        }
    }

    /// <summary>Replaces the list's contents with one stream of custom data, a value a live particle, oldest first.</summary>
    public void GetCustomParticleData(List<Vector4> into, ParticleCustomData stream)
    {
        into.Clear();
        foreach (ref readonly var particle in Particles)
            into.Add(stream == ParticleCustomData.Custom1 ? particle.Custom1 : particle.Custom2);
    }

    /// <summary>Writes one stream of custom data back, to as many live particles as the list has values.</summary>
    public void SetCustomParticleData(List<Vector4> from, ParticleCustomData stream)
    {
        var live = Particles;
        var count = Math.Min(from.Count, live.Length);
        for (var i = 0; i < count; i++)
        {
            if (stream == ParticleCustomData.Custom1)
                live[i].Custom1 = from[i];
            else
                live[i].Custom2 = from[i];
        }
    }

    /// <summary>Starts a cycle, unless a loop is already running. On an inactive object it starts once the object is active.</summary>
    public void Play() => ForEachLayer(static layer => layer.BeginCycle());

    /// <summary>Ends emission and lets the live particles run out.</summary>
    public void Stop() => ForEachLayer(static layer => layer.IsEmitting = false);

    /// <summary>Removes the live particles.</summary>
    public void Clear() => ForEachLayer(static layer => layer.RemoveAll());

    public ParticleQuad QuadOf(in Particle particle)
    {
        var age = Math.Clamp(1 - particle.RemainingLifetime / particle.Lifetime, 0, 1);
        var size = particle.RemainingLifetime > 0 ? particle.Size * (SizeOverLife?.Evaluate(age) ?? 1) : 0;
        var color = ColorOverLife is null ? particle.Color : particle.Color * ColorOverLife.Evaluate(age);
        if (InWorldSpace)
            return new ParticleQuad(particle.Position, size, particle.Rotation, color);

        var toWorld = Transform.LocalToWorld;
        return new ParticleQuad(
            Vector3.Transform(particle.Position, toWorld),
            size * ScaleOf(toWorld),
            particle.Rotation,
            color
        );
    }

    protected override void OnEnabled()
    {
        if (PlayOnEnable)
            BeginCycle();
    }

    protected override void OnDisabled()
    {
        IsEmitting = IsPlaying = false;
        RemoveAll();
    }

    // Late, so that particles are born where the object has ended up this frame.
    protected override void OnLateUpdate()
    {
        if (!IsPlaying)
            return;

        Move(Time.DeltaTime);
        if (IsEmitting)
            AdvanceCycle(Time.DeltaTime);

        IsPlaying = IsEmitting || _count > 0;
        if (!IsPlaying && SwitchOffWhenDone)
            SceneObject.SetActive(false);
    }

    private void RemoveAll() => _first = _count = 0;

    private static float ScaleOf(in Matrix4x4 matrix) => matrix.X.AsVector3().Length();

    private void ForEachLayer(Action<ParticleSystem> act)
    {
        foreach (var layer in SceneObject.GetAllInChildren<ParticleSystem>(includeInactive: true))
            act(layer);
    }

    private void BeginCycle()
    {
        if (IsEmitting && Looping)
            return;

        IsEmitting = IsPlaying = true;
        _cycleTime = _owed = 0;
    }

    private void Move(float seconds)
    {
        var kept = MathF.Exp(-Drag * seconds);
        // The dead leave in the same pass, newest to oldest, the living closing up towards the back in their order: a
        // smoke's hundreds of particles are then read once a frame, none is copied out to be asked whether it lives, and
        // as the oldest die at the front, the young behind them stay where they are.
        var live = Particles;
        var back = live.Length;
        for (var i = live.Length - 1; i >= 0; i--)
        {
            ref var particle = ref live[i];
            particle.RemainingLifetime -= seconds;
            particle.Velocity = particle.Velocity * kept + Gravity * seconds;
            particle.Position += particle.Velocity * seconds;
            particle.Rotation += particle.Spin * seconds;
            if (particle.RemainingLifetime <= 0)
                continue;
            back--;
            if (back != i)
                live[back] = particle;
        }
        _first += back;
        _count -= back;
        if (_count == 0)
            _first = 0;
    }

    private void AdvanceCycle(float seconds)
    {
        _owed += Rate * seconds;
        Emit((int)_owed);
        _owed %= 1;

        var from = _cycleTime;
        _cycleTime += seconds;
        EmitBursts(from, _cycleTime);
        if (_cycleTime <= Duration)
            return;

        IsEmitting = Looping;
        if (Looping && Duration > 0)
        {
            _cycleTime %= Duration;
            EmitBursts(0, _cycleTime);
        }
    }

    private void EmitBursts(float from, float until)
    {
        foreach (var burst in Bursts)
        {
            if (burst.Time >= from && burst.Time < until)
                Emit(burst.Count);
        }
    }

    private void Emit(int count)
    {
        // The object's place is read once for the lot, and only when one is born: most frames of a rate owe none.
        if (count <= 0 || _count >= MaxParticles)
            return;
        var space = InWorldSpace ? Transform.LocalToWorld : Matrix4x4.Identity;
        var scale = ScaleOf(space);
        for (var i = 0; i < count && _count < MaxParticles; i++)
        {
            var (position, direction) = Shape.Pick();
            var lifetime = Lifetime.Pick();
            Append(
                new Particle
                {
                    Position = Vector3.Transform(position, space),
                    Velocity = Vector3.TransformNormal(direction, space) * Speed.Pick(),
                    Lifetime = lifetime,
                    RemainingLifetime = lifetime,
                    Size = Size.Pick() * scale,
                    Rotation = Rotation.Pick(),
                    Spin = Spin.Pick(),
                    Color = Color,
                }
            );
        }
    }

    private void Append(in Particle particle)
    {
        if (_first + _count == _buffer.Length)
            MakeRoom();
        _buffer[_first + _count] = particle;
        _count++;
    }

    // At the buffer's end, the run goes back to its start while it fills at most half of it, so that it moves at most
    // once for as many newcomers as it holds; fuller, the buffer doubles.
    private void MakeRoom()
    {
        var buffer =
            _count > _buffer.Length / 2 || _buffer.Length == 0
                ? new Particle[Math.Max(8, 2 * _buffer.Length)]
                : _buffer;
        Array.Copy(_buffer, _first, buffer, 0, _count);
        _buffer = buffer;
        _first = 0;
    }
}
