using Korvel.Content.Icons;

namespace Korvel.Content.Effects;

/// <summary>Ready particle effects for screens, in screen units. Each call makes a new template that plays when enabled.</summary>
public static class UiParticleKit
{
    /// <summary>Coins that scatter, slow down and then hang for some seconds, waiting to be steered to a counter.</summary>
    public static ParticleSystem Coins() =>
        OnScreen(
            "Coins",
            new ParticleSystem
            {
                Sprite = Icon.Gold,
                Duration = 0.1f,
                Bursts = [new(0, 12)],
                Shape = new CircleShape { Radius = 20 },
                Lifetime = 5,
                Speed = (250, 800),
                Drag = 5,
                Size = (64, 84),
                Rotation = (-25, 25),
                SizeOverLife = Curve.Through((0, 0.3f), (0.03f, 1), (0.95f, 1), (1, 0)),
            }
        );

    /// <summary>Loops: glints over an area, for a reward that waits.</summary>
    public static ParticleSystem Twinkles(Vector2 area) =>
        OnScreen(
            "Twinkles",
            new ParticleSystem
            {
                Sprite = ParticleSprites.Twinkle,
                Color = ParticleKit.Gold.Lighter(0.4f),
                InWorldSpace = false,
                Looping = true,
                Rate = 6,
                Shape = new BoxShape { Size = new Vector3(area, 0) },
                Lifetime = (0.7f, 1.1f),
                Speed = (10, 30),
                Size = (28, 56),
                SizeOverLife = ParticleKit.Pop,
            }
        );

    /// <summary>A burst of stars for a reward or a level. They are white, and take their colour from the gradient.</summary>
    public static ParticleSystem StarBurst() =>
        OnScreen(
            "Star burst",
            new ParticleSystem
            {
                Sprite = ParticleSprites.Twinkle,
                InWorldSpace = false,
                Bursts = [new(0, 28)],
                Shape = new CircleShape { Radius = 40 },
                Lifetime = (0.6f, 1),
                Speed = (300, 1200),
                Drag = 4,
                Size = (36, 84),
                Spin = (-180, 180),
                SizeOverLife = ParticleKit.Pop,
                ColorOverLife = new Gradient((0, Color.White), (0.3f, ParticleKit.Gold)),
            }
        );

    private static ParticleSystem OnScreen(string name, ParticleSystem system)
    {
        var holder = new SceneObject(name, new RectTransform());
        holder.Add(system);
        holder.Add(new UiParticles());
        return system;
    }
}
