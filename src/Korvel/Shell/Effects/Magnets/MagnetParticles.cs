namespace Korvel.Shell.Effects;

/// <summary>
/// Steers the particles of one system to a target, each on a curve of its own: after a common wait and a wait of its
/// own, a particle bends from the way it was going towards the target, faster and faster, and dies on arrival. What
/// each particle needs rides in its own custom data, so a flight allocates nothing.
/// </summary>
public sealed class MagnetParticles : SceneComponent
{
    // Custom1: the curve's start (X, Y) and its middle control point (Z, W), both in the plane z = 0.
    // Custom2: X the flight's mark, Y the speed at which homing began (below zero until it has), Z the straight-line
    // distance to the flight point at that moment, W the particle's own wait in seconds.
    private const float Mark = -1;
    private const float NotHoming = -1;

    public ParticleSystem? particles;

    /// <summary>Seconds from the launch (and one frame) until the particles start homing.</summary>
    public float delay = 2;

    /// <summary>Each particle waits up to this much longer than <see cref="delay"/>, at random.</summary>
    public float maxDelay = 2;

    /// <summary>How far along its own velocity the middle point of a particle's curve lies.</summary>
    public float p1Factor = 100;

    /// <summary>Units a second, reached <see cref="accelerationTime"/> seconds after a particle starts homing.</summary>
    public float maxMagnetVelocity = 300;

    public float accelerationTime = 1;

    /// <summary>Launches towards <see cref="target"/> whenever the component is enabled.</summary>
    public bool startOnEnable;

    public SceneTransform? target;

    private float elapsedTime;
    private Vector3 targetPosition;
    private Subject<Unit>? onParticlesFlew;
    private Flight _flight;
    private float _waited;

    private enum Flight
    {
        Idle,
        FirstFrame,
        Waiting,
        Flying,
    }

    public float MinDelay => delay;

    public bool IsFlying => _flight != Flight.Idle;

    /// <summary>One notification a particle that arrives; it completes when the flight is over.</summary>
    public Observable<Unit> OnParticlesFlew => onParticlesFlew ??= new Subject<Unit>();

    // After the system's own move, so that a steered particle is drawn where it is put.
    protected override int LateUpdateOrder => ParticleSystem.SteeringOrder;

    /// <summary>Nothing without a target. A flight under way is dropped for the new one.</summary>
    public void Launch(SceneTransform? target)
    {
        if (target is null)
            return;
        this.target = target;
        particles?.Play();
        Enabled = true;
        _flight = Flight.FirstFrame;
        _waited = 0;
    }

    public void Launch() => Launch(target);

    protected override void OnEnabled()
    {
        if (startOnEnable)
            Launch(target);
    }

    /// <summary>A flight cut off by a switched-off or pooled object is over for those who follow it.</summary>
    protected override void OnDisabled() => EndFlight();

    protected override void OnLateUpdate()
    {
        switch (_flight)
        {
            case Flight.FirstFrame:
                FixFlightPoint();
                _flight = Flight.Waiting;
                break;
            case Flight.Waiting:
                _waited += Time.DeltaTime;
                if (_waited >= delay)
                    BeginHoming();
                break;
            case Flight.Flying:
                Fly();
                break;
        }
    }

    /// <summary>The target as seen in the system's scale, where its particles live.</summary>
    private void FixFlightPoint()
    {
        var from = Transform.Position;
        var to = target.IsAlive() ? target.Transform.Position : from;
        var scale = Transform.LocalScale.X;
        targetPosition = from + (to - from) * scale;
    }

    private void BeginHoming()
    {
        if (particles is null)
        {
            EndFlight();
            return;
        }
        var spread = MathF.Max(maxDelay - delay, 0);
        foreach (ref var particle in particles.Particles)
            particle.Custom2 = new Vector4(Mark, NotHoming, NotHoming, Scatter.Fraction() * spread);
        elapsedTime = 0;
        _flight = Flight.Flying;
        Fly();
    }

    private void Fly()
    {
        elapsedTime += Time.DeltaTime;
        var live = particles is null ? [] : particles.Particles;
        if (live.IsEmpty)
        {
            particles?.Stop();
            EndFlight();
            return;
        }

        foreach (ref var particle in live)
        {
            var wait = particle.Custom2.W;
            if (wait > elapsedTime)
                continue;
            if (particle.Custom2.Y < 0)
                StartHoming(ref particle, wait);
            else
                Home(ref particle, elapsedTime - wait);
        }
    }

    /// <summary>It is not moved in the frame it turns: its curve starts where it is, bent by the way it goes.</summary>
    private void StartHoming(ref Particle particle, float wait)
    {
        var at = particle.Position;
        var bend = at + particle.Velocity * p1Factor;
        particle.Custom1 = new Vector4(at.X, at.Y, bend.X, bend.Y);
        particle.Custom2 = new Vector4(Mark, particle.Velocity.Length(), Vector3.Distance(at, targetPosition), wait);
    }

    /// <summary>Arrival is judged before moving: the frame it would pass the target, it is gone.</summary>
    private void Home(ref Particle particle, float homing)
    {
        var startSpeed = particle.Custom2.Y;
        var distance = particle.Custom2.Z;
        var share = Math.Clamp(homing / accelerationTime, 0, 1);
        var speed = startSpeed + (maxMagnetVelocity - startSpeed) * share;
        var covered = homing * speed;
        if (covered > distance)
        {
            onParticlesFlew?.OnNext(Unit.Default);
            particle.RemainingLifetime = -1;
            return;
        }

        var t = MathF.Min(covered / distance, 1);
        var p0 = new Vector3(particle.Custom1.X, particle.Custom1.Y, 0);
        var p1 = new Vector3(particle.Custom1.Z, particle.Custom1.W, 0);
        particle.Position = (1 - t) * (1 - t) * p0 + 2 * (1 - t) * t * p1 + t * t * targetPosition;
    }

    private void EndFlight()
    {
        _flight = Flight.Idle;
        var arrivals = onParticlesFlew;
        onParticlesFlew = null;
        arrivals?.OnCompleted();
    }
}
