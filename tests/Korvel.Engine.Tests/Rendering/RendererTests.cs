/*
 * Checks renderers, meshes and sprites by comparing poses, bounds, material values and pixels,
 * without opening a window. Cube is shared as the test shape, and its size of 2 around the origin
 * is what the expected bounds and pixels build on. Skinned figures are made with
 * SkinnedMeshRenderer.FromParts, which ties each mesh to a bone, and are then moved, cloned or
 * animated. Pictures come from Sprite, drawn from SVG text or from a model built by a callback.
 */
namespace Korvel.Engine.Tests.Rendering;

public class RendererTests : EngineTest
{
    /// <summary>
    /// Reaches from -1 to 1 on each axis. The origin has to stay inside it, because the test of
    /// outward faces uses a corner's position as an outward direction.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder()
        .AddBox(Vector3.Zero, new Vector3(2), Color.White)
        .Build("Cube");

    [Fact]
    public void A_clone_shares_materials_but_not_the_list_and_a_copied_material_changes_alone()
    {
        var shared = new Material("Outdoors");
        shared.SetFloat("_Saturation", 0.5f);
        var original = new SceneObject("Crate").Spawn().Add(new MeshRenderer { Mesh = Cube, Material = shared });
        var clone = Cloner.Instantiate(original);
        Assert.Same(shared, clone.Material);

        // Replaces the entry in the clone's list only; the original goes on using the shared
        // material, which the blue tint must not reach.
        clone.Materials[0] = new Material(shared);
        clone.Material.SetColor("_TintColor", Color.Blue);
        // Set on the renderer and not on its material, so the shared material still gives 1.
        original.SetFloat("_Progress", 0.25f);

        Assert.Equal(("Outdoors", 0.5f), (clone.Material.Name, clone.GetFloat("_Saturation")));
        Assert.Equal(Color.White, original.Material.GetColor("_TintColor"));
        Assert.Equal((0.25f, 1), (original.GetFloat("_Progress"), shared.GetFloat("_Progress")));
    }

    [Fact]
    public void A_cloned_figure_is_posed_by_its_own_bones()
    {
        var template = new SceneObject("Figure");
        var head = template.AddChild(new SceneObject("Head")).Transform;
        template.Add(SkinnedMeshRenderer.FromParts("Figure", [(template.Transform, Cube), (head, Cube)]));

        var figure = Cloner.Instantiate(template);
        figure.Transform.Children[0].LocalPosition = new Vector3(0, 6, 0);

        // The body spans y from -1 to 1 and the raised head 5 to 7, together 8 high around 3.
        // Bones still tied to the template would leave the head at the body's height.
        Assert.Equal(new Bounds(new(0, 3, 0), new(2, 8, 2)), figure.Require<Renderer>().Bounds);
        // The template was not spawned, so only the clone counts as live.
        Assert.Equal(1, ShapeRenderer.Live.Count);
    }

    /// <summary>
    /// The held mesh hangs two objects below the animated arm and is not a part of the skinned
    /// figure. Uneven scale on the arm above a turned grip shears the result, so the pose has to be
    /// built from whole matrices and not from a separate position, rotation and scale. The
    /// comparison is exact, with no tolerance.
    /// </summary>
    [Fact]
    public void A_thing_held_below_a_posed_bone_is_drawn_exactly_where_its_own_pose_puts_it()
    {
        var swing = new VectorCurve(
            (0, new Vector3(0, 0, -40)),
            (0.5f, new Vector3(10, 0, 40)),
            (1, new Vector3(0, 0, -40))
        );
        var walk = new AnimationClip
        {
            Loop = true,
            Tracks =
            [
                new("hips") { Position = new VectorCurve((0, Vector3.Zero), (1, new Vector3(0, 0.3f, 0.1f))) },
                new("arm")
                {
                    Rotation = swing,
                    Scale = new VectorCurve((0, Vector3.One), (1, new Vector3(1, 1.3f, 0.9f))),
                },
            ],
        };
        var body = new SceneObject("body").Spawn();
        var hips = body.AddChild(new SceneObject("hips"));
        var arm = hips.AddChild(new SceneObject("arm"));
        var hand = arm.AddChild(new SceneObject("hand"));
        var grip = hand.AddChild(new SceneObject("grip"));
        var held = grip.AddChild(new SceneObject("claws")).Add(new MeshRenderer { Mesh = Cube });
        (arm.Transform.LocalPosition, hand.Transform.LocalPosition) = (
            new Vector3(0.5f, 1.4f, 0),
            new Vector3(0, -0.9f, 0.2f)
        );
        grip.Transform.LocalRotation = Rotations.Euler(new Vector3(15, 70, 5));
        held.Transform.LocalPosition = new Vector3(0.1f, -0.3f, 0.25f);
        held.Transform.LocalScale = new Vector3(0.7f, 1.1f, 0.7f);
        body.Add(new AnimationDriver()).Controller = new AnimationController { States = [new("Walk", walk)] };
        var figure = body.Add(SkinnedMeshRenderer.FromParts("body", [(hips.Transform, Cube), (arm.Transform, Cube)]));
        body.Require<AnimationDriver>().Play(AnimationDriver.Hash("Walk"));

        for (var frame = 0; frame < 24; frame++)
        {
            // The step sets the bones for this frame, and the body is moved only afterwards, so a
            // pose kept from the step would be out of date.
            Step();
            body.Transform.Position += new Vector3(0.13f, 0, 0.07f);
            body.Transform.Rotation = Rotations.Euler(new Vector3(0, frame * 11.3f, 0));
            // Worked out ahead for the drawing on some frames, and on the others first when the held thing is read.
            if (frame % 2 == 0)
                PoseAhead.WorkOut([figure]);
            // This change and the three below fall on even frames, after the poses were worked out
            // ahead, so each one has to make that work count as stale.
            if (frame == 6)
                grip.Transform.LocalPosition = new Vector3(0.05f, 0.1f, -0.2f);
            // Keeps the world pose, unlike the return to the grip at frame 14, which keeps the
            // local values and so makes the held thing jump.
            if (frame == 10)
                held.Transform.SetParent(arm.Transform);
            if (frame == 14)
                held.Transform.SetParent(grip.Transform, keepWorldPose: false);
            // From here on no animated bone is above the held thing, only the moving body.
            if (frame == 18)
                grip.Transform.SetParent(body.Transform);

            // Read the drawn pose before the transform's own matrix; the other way round, the
            // transform would already be up to date and could hide a stale pose.
            var drawn = (held.Pose(0), held.Bounds);
            Assert.Equal((held.Transform.LocalToWorld, Cube.Bounds.Transformed(held.Transform.LocalToWorld)), drawn);
        }
    }

    [Fact]
    public void A_part_whose_bone_went_missing_stays_with_the_figure()
    {
        var figure = new SceneObject("Figure").Spawn();
        var head = figure.AddChild(new SceneObject("Head")).Transform;
        var renderer = figure.Add(SkinnedMeshRenderer.FromParts("Figure", [(figure.Transform, Cube), (head, Cube)]));
        // Without this the lost part would sit at the figure's place anyway and the test could not
        // fail.
        head.LocalPosition = new Vector3(0, 6, 0);

        renderer.Bones = [figure.Transform, null!];

        Assert.Equal(figure.Transform.LocalToWorld, renderer.Pose(1));
        Assert.Equal(new Bounds(Vector3.Zero, new(2)), renderer.Bounds);
    }

    /// <summary>
    /// A negative scale mirrors the cube and turns the winding of its triangles round, so the
    /// builder has to reverse their order to keep them facing outward.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(-3)]
    public void Faces_point_outward_under_any_scale(float stretch)
    {
        var mesh = new MeshBuilder().Add(Cube, Matrix4x4.CreateScale(stretch, 1, 1)).Build("Stretched");

        Assert.All(mesh.Indices.Chunk(3), triangle =>
        {
            var (a, b, c) = (mesh.Positions[triangle[0]], mesh.Positions[triangle[1]], mesh.Positions[triangle[2]]);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a) > 0);
            Assert.True(Vector3.Dot(mesh.Normals[triangle[0]], a) > 0);
        });
    }

    [Fact]
    public void An_svg_is_rasterised_at_the_size_asked_for()
    {
        var sprite = Sprite.FromSvg(
            "Flag",
            """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 4 2"><rect width="2" height="1" fill="#f00"/></svg>"""
        );

        var texture = sprite.TextureAt(200, 100);

        Assert.Equal(new Vector2(4, 2), sprite.Size);
        // At 200 by 100 each SVG unit is 50 pixels, so the 2 by 1 rectangle fills columns 0 to 99
        // and rows 0 to 49 from the top. Pixel (99, 49) is its last corner and (100, 49) lies just
        // outside.
        Assert.Equal((Color.Red, Color.Clear), (texture.GetPixel(99, 49), texture.GetPixel(100, 49)));
        // A second request for the same size has to return the same texture and not draw it again.
        Assert.Same(texture, sprite.TextureAt(200, 100));
    }

    [Fact]
    public void A_model_is_pictured_upright_without_a_window_and_without_its_hidden_parts()
    {
        // The red block stands on the blue one, 4 units high and 2 wide, so at 16 pixels a unit
        // their centres fall on rows 16 and 48 and the columns near the sides stay empty. The
        // hidden green block lies in line with the blue one.
        var model = new SceneObject("Signal");
        Part(Color.Red, new Vector3(0, 2, 0));
        Part(Color.Blue, Vector3.Zero);
        Part(Color.Green, new Vector3(0, 0, -3)).SetActive(false);

        var picture = Sprite
            .FromModel("Signal", () => model, new Vector2(64), new ModelShot { Pitch = 0, Yaw = 0 })
            .Rasterise(64, 64);

        // Red may fall short of 1 because the faces are lit, but no other colour may mix in.
        Assert.True(picture.GetPixel(32, 16) is { R: > 0.8f, G: 0, B: 0, A: 1 });
        Assert.True(picture.GetPixel(32, 48) is { R: 0, G: 0, B: > 0.8f, A: 1 });
        Assert.Equal(Color.Clear, picture.GetPixel(8, 32));

        SceneObject Part(Color color, Vector3 position)
        {
            var part = model.AddChild(new SceneObject("Part"));
            part.Transform.LocalPosition = position;
            return part.Add(new MeshRenderer { Mesh = Cube, Color = color }).SceneObject;
        }
    }

    [Fact]
    public void A_model_read_ahead_on_another_thread_is_pictured_as_one_read_where_it_is_drawn_and_so_again()
    {
        // The upper block shades the lower one, so the picture shows what the sun sees.
        Sprite Tower() =>
            Sprite.FromModel(
                "Tower",
                () =>
                {
                    var model = new SceneObject("Tower");
                    foreach (var (height, color) in (ReadOnlySpan<(float, Color)>)[(0, Color.Blue), (1.5f, Color.Red)])
                    {
                        var part = model.AddChild(new SceneObject("Block"));
                        part.Transform.LocalPosition = new Vector3(height / 3, height, 0);
                        part.Add(new MeshRenderer { Mesh = Cube, Color = color });
                    }
                    return model;
                },
                new Vector2(48),
                new ModelShot { Pitch = 20, Yaw = 30 }
            );
        var ahead = Tower();

        // Waited for, not awaited: the engine's main thread takes its continuations only as it steps.
        Task.Run(ahead.ReadAhead, TestContext.Current.CancellationToken).Wait(TestContext.Current.CancellationToken);

        var drawn = Tower().Rasterise(48, 48).Pixels;
        Assert.Equal(drawn, ahead.Rasterise(48, 48).Pixels);
        // Drawing a second time shows that the first did not use up or change what was read ahead.
        Assert.Equal(drawn, ahead.Rasterise(48, 48).Pixels);
    }
}
