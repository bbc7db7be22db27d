using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Desktop.Drawing;

namespace Korvel.Playthroughs.Desktop;

/// <summary>What the real program draws of the world in a frame, counted in triangles and samples.</summary>
[Trait("Needs", "Display")]
public sealed class DrawnWorkTests
{
    [Fact]
    public void A_solid_out_of_sight_is_drawn_only_for_a_shadow_that_it_casts_into_view()
    {
        using var player = FirstWindow.Open();
        var camera = Camera.Current!;
        // The scenery that has stood still is merged first; a solid alone that comes after it stays apart.
        player.Picture();
        var probe = new SceneObject("Probe").Spawn();
        probe.Add(new MeshRenderer { Mesh = ModelKit.Sphere(2, Palette.Red, sides: 24).ToMesh("Probe") });
        // A sun low over the right of the view, so that the shadow of what stands beyond that edge falls into it.
        var right = camera.Transform.Right;
        Lighting.Current = Lighting.Daylight with { ToSun = Vector3.Normalize(right + Vectors.Up) };

        // Pictures are drawn without a step of the game in between, so nothing but the probe moves.
        var ray = camera.ViewportPointToRay(new Vector2(0.5f));
        var middle = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        var edge = camera.OrthographicSize * camera.Aspect;
        var (inView, sunward, shadeward, outOfReach) = (
            Triangles(middle),
            Triangles(middle + right * (edge + 4)),
            Triangles(middle - right * (edge + 10)),
            Triangles(middle + right * (edge * 10))
        );
        var probeTriangles = sunward - outOfReach;
        Assert.True(probeTriangles > 0, $"{sunward} triangles with the probe beside the view, {outOfReach} without");
        // Its shadow and its colour in view, its shadow alone on the sun's side of it, nothing on the other.
        Assert.Equal(outOfReach + 2 * probeTriangles, inView);
        Assert.Equal(outOfReach, shadeward);

        // Until the kept scenery and its shadows are drawn and merely shown, which the first pictures of a base are not.
        int Triangles(Vector3 at)
        {
            probe.Transform.Position = at;
            var (last, count) = (-1, 0);
            for (var picture = 0; picture < 10 && count != last; picture++)
            {
                last = count;
                player.Picture();
                count = player.Window!.Work.Triangles;
            }
            return count;
        }
    }

    [Fact]
    public void A_body_seen_small_is_drawn_with_its_coarse_mesh_and_one_seen_close_with_its_whole_one()
    {
        using var player = FirstWindow.Open();
        var camera = Camera.Current!;
        var height = player.Picture().Height;
        var figure = Cast.Recruit(Looks.Men[0]).Build();
        var body = figure.Renderer.Mesh!;
        figure.Root.Spawn();
        var ray = camera.ViewportPointToRay(new Vector2(0.5f));
        var middle = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);

        // Its colour and its shadow, each without the faces hidden inside its own solids.
        Assert.Equal(2 * Seen(body.Coarse!), Drawn(pixelsPerUnit: MeshDetail.FullScale - 1));
        Assert.Equal(2 * Seen(body), Drawn(pixelsPerUnit: MeshDetail.FullScale + 1));

        int Drawn(float pixelsPerUnit)
        {
            camera.OrthographicSize = height / (2 * pixelsPerUnit);
            return Triangles(middle) - Triangles(middle + camera.Transform.Right * camera.OrthographicSize * 20);
        }

        int Triangles(Vector3 at)
        {
            figure.Root.Transform.Position = at;
            var (last, count) = (-1, 0);
            for (var picture = 0; picture < 10 && count != last; picture++)
            {
                last = count;
                player.Picture();
                count = player.Window!.Work.Triangles;
            }
            return count;
        }

        static int Seen(Mesh mesh) => HiddenFaces.Sort(mesh.Positions, mesh.BoneIndices, mesh.Indices).Seen / 3;
    }

    [Fact]
    public void Without_a_graphics_card_the_kept_scenery_is_copied_only_where_the_frame_brings_no_picture_of_its_own()
    {
        using var player = FirstWindow.Open();
        var window = player.Window!;
        Assert.SkipUnless(
            window.Renderer.Contains("llvmpipe"),
            "Only a software renderer keeps the scenery's picture."
        );
        var probe = new SceneObject("Probe").Spawn();
        probe.Add(new MeshRenderer { Mesh = ModelKit.Sphere(3, Palette.Red).ToMesh("Probe") });
        var ray = Camera.Current!.ViewportPointToRay(new Vector2(0.5f));
        probe.Transform.Position = ray.Origin - ray.Direction * (ray.Origin.Y / ray.Direction.Y);
        var picture = player.Picture();

        var times = new PassTimes();
        window.Times = times;
        window.Draw();
        window.Times = null;

        var copied = times.Steps.Single(step => step.Name == "kept to the window").Step.Samples;
        Assert.InRange(copied, 1, picture.Width * picture.Height - 1);
    }
}
