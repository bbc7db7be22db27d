using Korvel.Core.Maths;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Facilities;

/// <summary>
/// The stars over one piece of a facility's new tier: they fill a box of the piece's size, more of them the larger
/// its footprint, in two bursts.
/// </summary>
public sealed class FacilityUpgradeEffect : VisualEffectHandler
{
    public ParticleSystem? stars;
    public float burst1StarsPerVolume = 1;
    public float burst2StarsPerVolume = 1;
    public short minStars = 4;

    /// <summary>
    /// The context is the world bounds of the piece, or a mesh renderer whose mesh the stars then rise from; anything
    /// else plays nothing.
    /// </summary>
    public override void OnPlay(object? context)
    {
        if (stars is null)
            return;
        switch (context)
        {
            case Bounds bounds:
                Transform.Position = bounds.Center;
                Burst(bounds, new BoxShape { Size = bounds.Size });
                return;
            case MeshRenderer { Mesh: { } mesh } renderer:
                Transform.Position = renderer.Transform.Position;
                Transform.Rotation = renderer.Transform.Rotation;
                Burst(renderer.Bounds, new MeshShape { Mesh = mesh });
                return;
        }
    }

    private void Burst(Bounds bounds, ParticleShape shape)
    {
        SceneObject.SetActive(true);
        var volume = MathHelper.TwoDimensionFakeVolume(bounds.Size);
        var first = stars!.Bursts.Length > 0 ? stars.Bursts[0].Time : 0;
        var second = stars.Bursts.Length > 1 ? stars.Bursts[1].Time : first;
        stars.Bursts =
        [
            new(first, Stars(burst1StarsPerVolume, volume)),
            new(second, Stars(burst2StarsPerVolume, volume)),
        ];
        stars.Shape = shape;
        stars.Play();
    }

    /// <summary>The stars of a burst: so many for each unit of footprint, never fewer than the least.</summary>
    public int Stars(float perVolume, float volume) => Math.Max(minStars, (int)(perVolume * volume));
}
