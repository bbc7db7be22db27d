namespace Korvel.Shell.Effects;

/// <summary>
/// Steers the particles of one system to a target, each on a curve of its own: after a common wait and a wait of its
/// own, a particle bends from the way it was going towards the target, faster and faster, and dies on arrival. What
/// each particle needs rides in its own custom data, and the buffers that read it are made once a flight.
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

    /// <summary>The live particles of this frame, copied out to be steered and put back.</summary>
    private Particle[] particlesArray = [];

    /// <summary>Each particle's curve: its start (X, Y) and middle control point (Z, W), from its first custom stream.</summary>
    private List<Vector4> customData1 = [];

    /// <summary>Each particle's flight, from its second custom stream: mark, starting speed, distance, own wait.</summary>
    private List<Vector4> customData2 = [];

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
        // Made when a flight needs more room than the last one had, with room for all the system can hold, and reused
        // every frame after.
        var room = Math.Max(particles.MaxParticles, particles.Particles.Length);
        if (particlesArray.Length < room)
            particlesArray = new Particle[room];
        customData1 = customData1.Capacity < room ? new(room) : customData1;
        customData2 = customData2.Capacity < room ? new(room) : customData2;

        particles.GetCustomParticleData(customData1, ParticleCustomData.Custom1);
        particles.GetCustomParticleData(customData2, ParticleCustomData.Custom2);
        var spread = MathF.Max(maxDelay - delay, 0);
        for (var i = 0; i < customData2.Count; i++)
            customData2[i] = new Vector4(Mark, NotHoming, NotHoming, Scatter.Fraction() * spread);
        particles.SetCustomParticleData(customData1, ParticleCustomData.Custom1);
        particles.SetCustomParticleData(customData2, ParticleCustomData.Custom2);
        elapsedTime = 0;
        _flight = Flight.Flying;
        Fly();
    }

    private void Fly()
    {
        elapsedTime += Time.DeltaTime;
        var count = particles?.GetParticles(particlesArray) ?? 0;
        if (particles is null || count == 0)
        {
            particles?.Stop();
            EndFlight();
            return;
        }

        particles.GetCustomParticleData(customData1, ParticleCustomData.Custom1);
        particles.GetCustomParticleData(customData2, ParticleCustomData.Custom2);
        var turned = false;
        for (var i = 0; i < count; i++)
        {
            var wait = customData2[i].W;
            if (wait > elapsedTime)
                continue;
            if (customData2[i].Y < 0)
            {
                StartHoming(i, wait);
                turned = true;
            }
            else
            {
                Home(i, elapsedTime - wait);
            }
        }
        if (turned)
        {
            particles.SetCustomParticleData(customData1, ParticleCustomData.Custom1);
            particles.SetCustomParticleData(customData2, ParticleCustomData.Custom2);
        }
        particles.SetParticles(particlesArray, count);
    }

    /// <summary>It is not moved in the frame it turns: its curve starts where it is, bent by the way it goes.</summary>
    private void StartHoming(int index, float wait)
    {
        ref readonly var particle = ref particlesArray[index];
        var at = particle.Position;
        var bend = at + particle.Velocity * p1Factor;
        customData1[index] = new Vector4(at.X, at.Y, bend.X, bend.Y);
        customData2[index] = new Vector4(Mark, particle.Velocity.Length(), Vector3.Distance(at, targetPosition), wait);
    }

    /// <summary>Arrival is judged before moving: the frame it would pass the target, it is gone.</summary>
    private void Home(int index, float homing)
    {
        ref var particle = ref particlesArray[index];
        var (curve, flight) = (customData1[index], customData2[index]);
        var startSpeed = flight.Y;
        var distance = flight.Z;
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
        var p0 = new Vector3(curve.X, curve.Y, 0);
        var p1 = new Vector3(curve.Z, curve.W, 0);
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
