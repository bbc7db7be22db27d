using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

public class DepthCornersTests
{
    private static GpuVertex Corner(float x, float y, uint normal, float bone = 0) =>
        new(new Vector3(x, y, 0), normal, Color: 0xFFFFFFFF, Uv: default, bone);

    [Fact]
    public void Faces_that_meet_at_a_place_share_its_corner_for_depth_but_another_bone_keeps_its_own()
    {
        // Two flat faces of a fold: each has its own normal, so the two corners on the fold come twice.
        GpuVertex[] vertices =
        [
            Corner(0, 0, normal: 1),
            Corner(1, 0, normal: 1),
            Corner(0, 1, normal: 1),
            Corner(1, 0, normal: 2),
            Corner(0, 1, normal: 2),
            Corner(1, 1, normal: 2),
            // At the fold's place but moved by the arm's bone.
            Corner(1, 0, normal: 2, bone: 3),
        ];
        int[] indices = [0, 1, 2, 3, 5, 4, 6, 5, 4];

        Assert.Equal([0, 1, 2, 1, 5, 2, 6, 5, 2], DepthCorners.Share(vertices, indices));
    }
}
