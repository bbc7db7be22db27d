/*
 * Checks how FacilityUpgradeEffect sets up its star particles before playing them. OnPlay takes
 * either the bounds of a piece or its mesh renderer, moves the effect to the piece, picks the
 * emitter's shape and replaces the bursts with two sized by the footprint.
 */
using Korvel.Bases.Facilities;

namespace Korvel.Tests.Bases.Facilities;

public sealed class FacilityUpgradeEffectTests
{
    /// <summary>
    /// Starts with three bursts, so a test can tell whether OnPlay replaced them: a played effect
    /// has two, an untouched one still has three.
    /// </summary>
    private static FacilityUpgradeEffect Effect()
    {
        var holder = new SceneObject("Stars");
        var stars = holder.Add(new ParticleSystem { Bursts = [new(0, 9), new(0.2f, 7), new(0.5f, 3)] });
        return holder.Add(
            new FacilityUpgradeEffect
            {
                stars = stars,
                burst1StarsPerVolume = 2,
                burst2StarsPerVolume = 0.5f,
            }
        );
    }

    [Theory]
    // A flat piece counts its two long sides; a piece of a few square units still gets the least number of stars.
    [InlineData(6, 0.5f, 4, 48, 12)]
    [InlineData(3, 2, 10, 60, 15)]
    [InlineData(1, 1, 1, 4, 4)]
    public void The_stars_fill_a_box_of_the_piece_and_grow_with_its_footprint(
        float x,
        float y,
        float z,
        int firstBurst,
        int secondBurst
    )
    {
        var effect = Effect();
        var piece = new Bounds(new(5, 1, -3), new(x, y, z));

        // For the first row the footprint is 6 × 4 = 24, giving 24 × 2 = 48 and 24 × 0.5 = 12
        // stars. The last row would give 2 and 0.5, and both are raised to 4.
        effect.OnPlay(piece);

        Assert.Equal(piece.Center, effect.Transform.Position);
        Assert.Equal([new(0, firstBurst), new(0.2f, secondBurst)], effect.stars!.Bursts);
        Assert.Equal(piece.Size, Assert.IsType<BoxShape>(effect.stars.Shape).Size);
        Assert.True(effect.stars.IsPlaying);
    }

    [Fact]
    public void Given_a_mesh_the_stars_rise_from_it_in_bursts_sized_by_its_footprint()
    {
        var effect = Effect();
        var piece = new SceneObject("Piece");
        piece.Transform.Position = new(2, 0, 7);
        // The corners span 3 by 2 by 10, so the footprint is 30 and the bursts are 60 and 15, as
        // for the box of that size.
        var mesh = new Mesh
        {
            Positions = [new(-1.5f, -1, -5), new(1.5f, 1, 5), new(1.5f, -1, 5)],
            Indices = [0, 1, 2],
        };
        var renderer = piece.Add(new MeshRenderer { Mesh = mesh });

        effect.OnPlay(renderer);

        Assert.Equal(piece.Transform.Position, effect.Transform.Position);
        Assert.Equal([new(0, 60), new(0.2f, 15)], effect.stars!.Bursts);
        Assert.Same(mesh, Assert.IsType<MeshShape>(effect.stars.Shape).Mesh);
        Assert.True(effect.stars.IsPlaying);
    }

    [Fact]
    public void Without_the_bounds_of_a_piece_nothing_plays()
    {
        var effect = Effect();
        effect.OnPlay(null);
        Assert.Equal(3, effect.stars!.Bursts.Length);
        Assert.False(effect.stars.IsPlaying);
    }
}
