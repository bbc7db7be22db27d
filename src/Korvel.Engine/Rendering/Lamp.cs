namespace Korvel.Engine.Rendering;

/// <summary>
/// A pool of light on the ground. It shows as far as <see cref="MaterialProperty.Tint"/> is dark, so at night and not
/// by day. Moving one is costly. Give the bulb itself <see cref="Mesh.Glow"/>.
/// </summary>
public sealed class Lamp : SceneComponent
{
    private static readonly List<Lamp> Lit = [];

    public Color Color = new(1.15f, 1, 0.68f, 1);
    public float Radius = 18;

    public static IReadOnlyList<Lamp> Live => Lit;

    protected override void OnEnabled() => Lit.Add(this);

    protected override void OnDisabled() => Lit.Remove(this);

    [OnLaunch]
    private static void Reset() => Lit.Clear();
}
