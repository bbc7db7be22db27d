/*
 * Builds the world's particle effects in code, from a few shared recipes. A public method takes a
 * system from Blink, Puffs, Plume or Tossed, or sets one up itself, and may then override some of
 * its properties. World puts the system on a scene object of its own with a renderer, and Layers
 * hangs further systems under the first, which is the one returned. World must therefore come
 * before Layers, which needs both the object and the renderer. The gradients and curves at the top
 * are shared between effects, and UiParticleKit uses Pop and Gold too.
 */
using Korvel.Content.Icons;

namespace Korvel.Content.Effects;

/// <summary>
/// Ready particle effects for the world, sized for people 7 units tall; scale the object for others. Each call makes a new
/// template and returns its top system. All play when enabled, unless <see cref="ParticleSystem.PlayOnEnable"/> is cleared.
/// </summary>
public static class ParticleKit
{
    /// <summary>
    /// Keys pair a share of the particle's life with a colour. The fade takes the last 45%: a
    /// particle that lives 1 second starts to fade at 0.55.
    /// </summary>
    private static readonly Gradient FadeOut = new((0.55f, Color.White), (1, Color.White.WithAlpha(0)));
    /// <summary>
    /// Ends at zero size, so a system that uses it can do without a fade. A particle of size 2
    /// starts at 0.4, is full at 15% of its life and 1.7 at 60%.
    /// </summary>
    internal static readonly Curve Pop = Curve.Through((0, 0.2f), (0.15f, 1), (0.6f, 0.85f), (1, 0));
    internal static readonly Color Gold = Color.Hex("#FFD95E");

    /// <summary>
    /// Clear at both ends, so that particles of a looping effect neither pop in nor vanish at once.
    /// With SleepZs' 2.6 seconds, the full colour lasts from about 0.31 to 1.17.
    /// </summary>
    private static readonly Gradient FadeInAndOut = new(
        (0, Color.White.WithAlpha(0)),
        (0.12f, Color.White),
        (0.45f, Color.White),
        (1, Color.White.WithAlpha(0))
    );
    /// <summary>
    /// Has no transparent key, so its users pair it with Pop, which shrinks the particle away
    /// instead. They also keep Color white, to leave these colours untinted.
    /// </summary>
    private static readonly Gradient Burning = new(
        (0, Color.Hex("#FFF3B0")),
        (0.25f, Color.Hex("#FFC53D")),
        (0.6f, Color.Hex("#F2702F")),
        (1, Color.Hex("#8A3A2C"))
    );
    /// <summary>
    /// Ends at full size, so it needs a gradient that fades out beside it, or particles would
    /// vanish at their largest.
    /// </summary>
    private static readonly Curve Swell = Curve.Through((0, 0.35f), (0.25f, 0.75f), (1, 1));

    /// <summary>
    /// Layers run from largest to smallest, because later ones are drawn on top: the wide glow
    /// would otherwise cover the core.
    /// </summary>
    public static ParticleSystem MuzzleFlash() =>
        Layers(
            World("Muzzle flash", Blink(ParticleSprites.Glow, 5.5f, Color.Hex("#FFB040").WithAlpha(0.8f)), glow: 1),
            World("Flame", Blink(ParticleSprites.Flash, 3.2f, Color.Hex("#FFC53D")), glow: 1),
            World("Core", Blink(ParticleSprites.Flash, 1.8f, Color.White), glow: 1)
        );

    public static ParticleSystem HitPuff() =>
        Layers(
            World(
                "Hit puff",
                Puffs(5, size: (1.4f, 2.2f), speed: (6, 11), lifetime: (0.25f, 0.4f), Color.Hex("#F4F1E8"))
            ),
            World("Impact", Blink(ParticleSprites.Flash, 3, Gold), glow: 1)
        );

    /// <summary>Stars for an upgrade or a promotion. They come in two bursts from a box, which callers may resize.</summary>
    public static ParticleSystem Sparkle() =>
        World(
            "Sparkle",
            new ParticleSystem
            {
                Sprite = ParticleSprites.Twinkle,
                ColorOverLife = new Gradient((0.15f, Color.White), (0.6f, Gold)),
                Duration = 0.3f,
                Bursts = [new(0, 9), new(0.2f, 7)],
                MaxParticles = 60,
                Shape = new BoxShape { Size = new Vector3(6) },
                Lifetime = (0.6f, 1),
                Speed = (3, 7),
                Size = (1.6f, 3.2f),
                Spin = (-90, 90),
                SizeOverLife = Pop,
            },
            glow: 1
        );

    /// <summary>A low cloud for a landing, a collapse or a change of clothes.</summary>
    public static ParticleSystem Dust()
    {
        var dust = Puffs(14, size: (2.8f, 4.6f), speed: (8, 16), lifetime: (0.5f, 0.9f), Color.Hex("#EADAB4"));
        // Puffs sets no shape. An angle this close to 90 sends the puffs out almost flat, which
        // keeps the cloud low.
        dust.Shape = new ConeShape { Radius = 2, Angle = 88 };
        return World("Dust", dust);
    }

    /// <summary>Loops.</summary>
    public static ParticleSystem Smoke() =>
        World("Smoke", Plume(size: (3.5f, 5), lifetime: (2.4f, 3.2f), Color.Hex("#6B7078").WithAlpha(0.8f)));

    /// <summary>Loops.</summary>
    public static ParticleSystem Steam() =>
        World("Steam", Plume(size: (1.8f, 2.8f), lifetime: (1.2f, 1.7f), Color.White.WithAlpha(0.7f)));

    /// <summary>Loops.</summary>
    public static ParticleSystem Fire()
    {
        // Starts from the smoke recipe and replaces what differs. Flames live about a quarter as
        // long as smoke, so the rate goes from 4 to 18 to keep a similar number alive: about 18 ×
        // 0.75 = 13, against 4 × 2.8 = 11 for Smoke.
        var fire = Plume(size: (1.8f, 2.8f), lifetime: (0.6f, 0.9f), Color.White);
        (fire.Rate, fire.Speed, fire.ColorOverLife, fire.SizeOverLife) = (18, (4, 6), Burning, Pop);
        return World("Fire", fire, glow: 1);
    }

    /// <summary>Loops, falling about 8 units from the shower head.</summary>
    public static ParticleSystem ShowerWater() =>
        World(
            "Shower water",
            new ParticleSystem
            {
                Sprite = ParticleSprites.Drop,
                Color = Color.Hex("#8FD3FF"),
                Looping = true,
                Rate = 45,
                Shape = new ConeShape { Radius = 0.7f, Angle = 18 },
                Lifetime = 0.55f,
                Speed = (-9, -6),
                Gravity = new Vector3(0, -26, 0),
                Size = (0.7f, 1.1f),
                ColorOverLife = FadeOut,
            }
        );

    /// <summary>Its <see cref="ParticleSystem.Duration"/> outlasts every layer.</summary>
    public static ParticleSystem Explosion()
    {
        // The burst waits 0.06 seconds, so the flash shows first. The last puff can then live
        // until 0.06 + 1.4 = 1.46, past the 1.4 that Puffs sets as Duration, hence 1.5.
        var smoke = Puffs(12, size: (6, 9), speed: (12, 24), lifetime: (0.9f, 1.4f), Color.Hex("#5A5D66"));
        (smoke.Duration, smoke.Bursts) = (1.5f, [new(0.06f, 12)]);
        // White, so that Burning gives the colour; Pop replaces Swell because Burning doesn't
        // fade.
        var fireball = Puffs(12, size: (5, 8), speed: (8, 22), lifetime: (0.4f, 0.7f), Color.White);
        (fireball.ColorOverLife, fireball.SizeOverLife) = (Burning, Pop);
        // Smoke comes first because the caller receives the first system and reads its Duration.
        // The others get sorting orders 1 to 3, with the flash in front.
        return Layers(
            World("Explosion", smoke),
            World(
                "Debris",
                Tossed(ParticleSprites.Chip, 12, size: (0.6f, 1.2f), speed: (20, 32), Color.Hex("#4A4038"))
            ),
            World("Fireball", fireball, glow: 1),
            World("Flash", Blink(ParticleSprites.Flash, 11, Color.Hex("#FFF3B0")), glow: 1)
        );
    }

    /// <summary>
    /// A sickly green cloud that swells over a fallen body, whichever way it lies, and glowing motes that drift up out of
    /// it. Its <see cref="ParticleSystem.Duration"/> outlasts every layer.
    /// </summary>
    public static ParticleSystem Miasma()
    {
        // Weaker lift and drag than Puffs gives, 1 for 6 and 3 for 4, let the slow cloud linger
        // near the body.
        var cloud = Puffs(
            10,
            size: (2.6f, 4.2f),
            speed: (3, 6),
            lifetime: (.8f, 1.2f),
            Color.Hex("#8DB860").WithAlpha(.7f)
        );
        (cloud.Duration, cloud.Bursts, cloud.Drag, cloud.Gravity) = (1.5f, [new(0, 12)], 3, new Vector3(0, 1, 0));
        // A round base looks the same from every side, so the effect needn't be turned to match
        // the body.
        cloud.Shape = new ConeShape { Radius = 2.4f, Angle = 85 };
        // Replaces the FadeOut from Puffs, so that the cloud also fades in.
        cloud.ColorOverLife = FadeInAndOut;
        // The bursts make 22 motes, within the limit of 40, and the last starts at 0.5, inside the
        // Duration of 0.6. Positive Y gravity carries them upwards.
        var motes = new ParticleSystem
        {
            Sprite = ParticleSprites.Glow,
            Color = Color.Hex("#B4F04A"),
            Duration = 0.6f,
            Bursts = [new(0, 8), new(.25f, 8), new(.5f, 6)],
            MaxParticles = 40,
            Shape = new BoxShape { Size = new(3.5f, 1, 3.5f) },
            Lifetime = (0.9f, 1.4f),
            Speed = (3, 6),
            Gravity = new Vector3(0, 4, 0),
            Size = (.7f, 1.3f),
            SizeOverLife = Pop,
            ColorOverLife = FadeOut,
        };
        return Layers(World("Miasma", cloud), World("Motes", motes, glow: 1));
    }

    /// <summary>A fountain of coins where money was earned.</summary>
    public static ParticleSystem Coins() =>
        World("Coins", Tossed(Icon.Gold, 9, size: (1.7f, 2.2f), speed: (15, 22), Color.White), glow: 1);

    /// <summary>Loops.</summary>
    public static ParticleSystem SleepZs() =>
        World(
            "Sleep",
            new ParticleSystem
            {
                Sprite = ParticleSprites.Snore,
                Looping = true,
                Duration = 0.9f,
                Bursts = [new(0, 1)],
                Shape = new ConeShape { Angle = 8 },
                Lifetime = 2.6f,
                Speed = 3.4f,
                Gravity = new Vector3(0.9f, 0, -0.9f),
                Size = 2.2f,
                Rotation = (-15, 15),
                SizeOverLife = Swell,
                ColorOverLife = FadeInAndOut,
            },
            glow: 1
        );

    // The name matters: the game leaves renderers called "effect" out of highlights and material swaps.
    private static ParticleSystem World(string name, ParticleSystem system, float glow = 0)
    {
        // System and renderer share one object, which is how Layers finds the renderer from the
        // system alone.
        var holder = new SceneObject($"{name} effect");
        holder.Add(system);
        holder.Add(new ParticleRenderer { Glow = glow });
        return system;
    }

    /// <summary>Joins systems into one effect; later ones are drawn over earlier ones.</summary>
    private static ParticleSystem Layers(ParticleSystem top, params ParticleSystem[] over)
    {
        foreach (var (index, layer) in over.Index())
        {
            // The index starts at 0, so 1 is added to lift the first layer above the top system,
            // whose order is left as it is.
            layer.Require<ParticleRenderer>().SortingOrder = index + 1;
            // As children, the layers follow when a caller moves or scales the top system's
            // object.
            top.SceneObject.AddChild(layer.SceneObject);
        }
        return top;
    }

    /// <summary>
    /// One particle that swells to full size at 30% of its 0.11 seconds and shrinks to 0.4. The
    /// random rotation keeps repeated shots from looking alike.
    /// </summary>
    private static ParticleSystem Blink(Sprite sprite, float size, Color color) =>
        new()
        {
            Sprite = sprite,
            Color = color,
            Duration = 0.1f,
            Bursts = [new(0, 1)],
            Lifetime = 0.11f,
            Size = size,
            Rotation = (0, 360),
            SizeOverLife = Curve.Through((0, 0.7f), (0.3f, 1), (1, 0.4f)),
        };

    /// <summary>
    /// Duration is the longest lifetime, which covers a burst at time 0; a caller that delays the
    /// burst must raise it. Drag soon brakes the puffs, and the positive gravity lifts them.
    /// </summary>
    private static ParticleSystem Puffs(int count, Spread size, Spread speed, Spread lifetime, Color color) =>
        new()
        {
            Sprite = ParticleSprites.Puff,
            Color = color,
            Duration = lifetime.Max,
            Bursts = [new(0, count)],
            Lifetime = lifetime,
            Speed = speed,
            Drag = 4,
            Gravity = new Vector3(0, 6, 0),
            Size = size,
            Rotation = (0, 360),
            Spin = (-60, 60),
            SizeOverLife = Swell,
            ColorOverLife = FadeOut,
        };

    /// <summary>
    /// Emits steadily rather than in bursts, so about Rate × lifetime particles are alive at once.
    /// The gravity has no vertical part: it pushes sideways like a light wind, the same way for
    /// each plume.
    /// </summary>
    private static ParticleSystem Plume(Spread size, Spread lifetime, Color color) =>
        new()
        {
            Sprite = ParticleSprites.Puff,
            Color = color,
            Looping = true,
            Rate = 4,
            Shape = new ConeShape { Radius = 0.8f, Angle = 12 },
            Lifetime = lifetime,
            Speed = (3, 4.2f),
            Gravity = new Vector3(0.4f, 0, -0.4f),
            Size = size,
            Rotation = (0, 360),
            Spin = (-30, 30),
            SizeOverLife = Swell,
            ColorOverLife = FadeInAndOut,
        };

    /// <summary>
    /// Gravity of 42 turns the throw within the lifetime: straight up at 22, a coin peaks after 22
    /// / 42 = 0.52 seconds at about 5.8 units, then falls while it fades. Raise speed and gravity
    /// together to keep that arc.
    /// </summary>
    private static ParticleSystem Tossed(Sprite sprite, int count, Spread size, Spread speed, Color color) =>
        new()
        {
            Sprite = sprite,
            Color = color,
            Bursts = [new(0, count)],
            Shape = new ConeShape { Radius = 0.5f, Angle = 35 },
            Lifetime = (0.7f, 0.9f),
            Speed = speed,
            Gravity = new Vector3(0, -42, 0),
            Size = size,
            Spin = (-240, 240),
            ColorOverLife = FadeOut,
        };
}
