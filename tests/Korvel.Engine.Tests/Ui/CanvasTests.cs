/*
 * Checks what canvases draw, what the pointer hits and how world canvases turn to the camera.
 * Tests build elements under Root or free in the scene, then read the vertices that Draw returns
 * or ask what lies under a pixel. A plain image gives one quad of four vertices, so vertex counts
 * and corner positions tell what was drawn and in which order. The screen is 1080 by 1920 pixels,
 * with its centre at 540, 960.
 */
namespace Korvel.Engine.Tests.Ui;

public class CanvasTests : UiTest
{
    [Fact]
    public void A_canvas_added_at_run_time_lifts_its_element_for_drawing_and_hits_until_it_is_removed()
    {
        var button = Panel(Root).Require<Image>();
        var shade = Panel(Root, width: 500, height: 500).Require<Image>();
        Assert.Same(shade, UiQuery.GraphicAt(new(50)));

        var lift = button.SceneObject.Add(new Canvas { OverrideSorting = true, SortingOrder = 10000 });
        Assert.Same(button, UiQuery.GraphicAt(new(50)));
        // The second vertex from the end is the far corner of the quad drawn last: 100 means the
        // button is on top, 500 the shade.
        Assert.Equal(new Vector2(100), Draw().Vertices[^2].Position);

        lift.DestroyComponent();
        // The removal is checked after a frame has passed, whereas the added canvas had to count
        // at once.
        Step();
        Assert.Same(shade, UiQuery.GraphicAt(new(50)));
        Assert.Equal(new Vector2(500), Draw().Vertices[^2].Position);
    }

    /// <summary>
    /// Drawing and hitting are decided separately: a group with no alpha still takes the pointer,
    /// while a disabled raycaster or a group that does not block leaves the picture visible.
    /// </summary>
    [Theory]
    [InlineData("canvas off", false, false)]
    [InlineData("raycaster off", true, false)]
    [InlineData("transparent", false, true)]
    [InlineData("not blocking", true, false)]
    [InlineData("masked out", false, false)]
    [InlineData("scaled to nothing", false, false)]
    public void What_is_above_a_graphic_decides_whether_it_is_drawn_and_hit(string change, bool drawn, bool hit)
    {
        var parent = Box(Root);
        // Placed at 200, 200, outside the parent's own box, so that a mask on the parent cuts it
        // away whole. The pointer at 250, 250 lies inside it.
        Panel(parent.RectTransform, 200, 200);
        SceneComponent? above = change switch
        {
            "canvas off" => new Canvas { Enabled = false },
            "raycaster off" => new CanvasRaycaster { Enabled = false },
            "transparent" => new CanvasGroup { Alpha = 0 },
            "not blocking" => new CanvasGroup { BlocksRaycasts = false },
            "masked out" => new RectMask(),
            _ => null,
        };
        // The scale case has no component to add and changes the parent itself.
        if (above is null)
            parent.Transform.LocalScale = Vector3.Zero;
        else
            parent.Add(above);

        Assert.Equal((drawn, hit), (Draw().Vertices.Length > 0, PointerSystem.IsOverUi(new(250))));
    }

    [Fact]
    public void A_canvas_that_was_a_root_gets_its_own_rectangle_back_under_another()
    {
        var screen = RectTransform.NewObject("Screen").Add(new Canvas()).RectTransform.Stretch(10);
        screen.SceneObject.Spawn();
        screen.SetParent(Root, keepWorldPose: false);

        // The inset of 10 on every side leaves 1080 - 20 by 1920 - 20, measured from the new
        // parent and not from what it was as a root.
        Assert.Equal(new Rect(10, 10, 1060, 1900), screen.ScreenRect);
    }

    [Fact]
    public void A_canvas_is_a_root_until_a_canvas_comes_above_it_or_it_moves_under_one()
    {
        var holder = RectTransform.NewObject("Holder").Spawn();
        var inner = RectTransform.NewObject("Inner").Spawn(holder.RectTransform).Add(new Canvas());
        Step();
        Assert.True(inner.IsRoot);

        // A canvas added above counts without a frame in between, and so does a change of parent
        // further down; the removal is given a Step first.
        var above = holder.Add(new Canvas());
        Assert.False(inner.IsRoot);
        above.DestroyComponent();
        Step();
        Assert.True(inner.IsRoot);

        holder.Transform.SetParent(Root);
        Assert.False(inner.IsRoot);
        holder.Transform.SetParent(null);
        Assert.True(inner.IsRoot);
    }

    [Fact]
    public void A_picture_that_cannot_be_painted_is_logged_and_the_rest_is_drawn()
    {
        var broken = Sprite.FromDrawing("Broken", new(10), _ => throw new FormatException("No picture"));
        Box(Root).Add(new Image { Sprite = broken });
        Panel(Root);

        // The four vertices are the sound panel's: the exception must not leave Draw or take the
        // rest of the picture with it.
        Assert.Equal(4, Draw().Vertices.Length);
        ExpectError("No picture");
    }

    [Fact]
    public void A_button_on_a_world_canvas_is_clicked_where_the_camera_shows_it()
    {
        var (camera, sign) = SignBeforeTheCamera();
        sign.Add(new Image());
        var clicks = 0;
        sign.Add(new Button()).OnClick.AddListener(() => clicks++);
        sign.Spawn();

        // Ten pixels to the world unit: the sign covers 200 by 100 pixels around the screen's centre.
        Tap(540 + 95, 960 - 45);
        Tap(540 + 105, 960);
        Assert.Equal(1, clicks);

        // Without its camera the sign has no place on the screen, so it can neither be clicked nor
        // drawn.
        camera.Enabled = false;
        Tap(540, 960);
        Assert.Equal((1, 0), (clicks, Draw().Vertices.Length));
    }

    [Fact]
    public void A_sign_on_a_thing_faces_the_camera_again_when_the_thing_its_carrier_the_camera_or_the_sign_turns()
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera());
        camera.Aim(Vector3.Zero);
        var cart = new SceneObject("Cart").Spawn();
        var crate = new SceneObject("Crate").Spawn(cart.Transform);
        var sign = RectTransform.NewObject("Sign", new(200, 100));
        sign.Add(new Canvas { Space = CanvasSpace.World, FacesCamera = true });
        sign.Add(new Image());
        sign.Spawn(crate.Transform);
        var quarter = Rotations.Euler(0, 90, 0);
        // The turns add up, as nothing is reset between them: each disturbs one link of the chain
        // from carrier to camera. The last does nothing, to show that the sign also holds its turn
        // in a quiet frame.
        Action[] turns =
        [
            () => crate.Transform.LocalRotation = quarter,
            () => cart.Transform.LocalRotation = quarter,
            () => camera.Aim(Vector3.Zero, yaw: 135),
            () => sign.Transform.LocalRotation = Quaternion.Identity,
            () => { },
        ];

        foreach (var turn in turns)
        {
            turn();
            Step();
            var facing = Quaternion.Dot(sign.Transform.Rotation, camera.Transform.Rotation);
            // A quaternion and its negative are the same rotation, so the dot product may be 1 or
            // -1 when sign and camera agree.
            Assert.Equal(1, MathF.Abs(facing), 1e-5);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sign_that_draws_nothing_leaves_its_turn_and_faces_the_camera_once_it_shows_something(bool caughtUp)
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera());
        camera.Aim(Vector3.Zero);
        var cart = new SceneObject("Cart").Spawn();
        var sign = RectTransform.NewObject("Sign", new(200, 100));
        var canvas = sign.Add(new Canvas { Space = CanvasSpace.World, FacesCamera = true });
        var board = RectTransform.NewObject("Board", new(200, 100)).Spawn(sign.Spawn(cart.Transform).Transform);
        board.Add(new Image());
        // The sign's one image sits on this board, so hiding it leaves the canvas with nothing to
        // draw.
        board.SetActive(false);
        Step();
        var left = sign.Transform.LocalRotation;

        cart.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        Step();
        // The cart has turned and carried the sign along, yet the sign's local rotation is as
        // before: an empty canvas is not turned in the frame.
        Assert.Equal((false, left), (canvas.DrawsAnything, sign.Transform.LocalRotation));

        board.SetActive(true);
        // No Step follows the board's return, so the missed turn has to be made up by CatchUpTurn
        // or by drawing itself, before the sign could be seen askew.
        if (caughtUp)
            canvas.CatchUpTurn();
        else
            Draw();
        var facing = Quaternion.Dot(sign.Transform.Rotation, camera.Transform.Rotation);
        Assert.Equal(1, MathF.Abs(facing), 1e-5);
    }

    [Fact]
    public void A_sign_carried_out_from_under_another_canvas_turns_to_the_camera_as_a_root()
    {
        var camera = new SceneObject("Camera").Spawn().Add(new Camera());
        camera.Aim(Vector3.Zero);
        var board = RectTransform.NewObject("Board", new(400, 200)).Spawn();
        board.Add(new Canvas { Space = CanvasSpace.World });
        // The cart has no rectangle: carrying it off tells the sign's rectangles of nothing.
        var cart = new SceneObject("Cart").Spawn(board.Transform);
        var sign = RectTransform.NewObject("Sign", new(200, 100));
        sign.Add(new Canvas { Space = CanvasSpace.World, FacesCamera = true });
        sign.Add(new Image());
        sign.Spawn(cart.Transform);
        Step(2);
        // Taken while the sign is still under the board's canvas, where FacesCamera has no effect;
        // after the cart is carried off, one frame must be enough to turn it.
        var nested = Quaternion.Dot(sign.Transform.Rotation, camera.Transform.Rotation);

        cart.Transform.SetParent(null);
        Step();

        var facing = Quaternion.Dot(sign.Transform.Rotation, camera.Transform.Rotation);
        Assert.NotEqual(1, MathF.Abs(nested), 1e-3);
        Assert.Equal(1, MathF.Abs(facing), 1e-5);
    }

    /// <summary>
    /// The box is 100 by 100, so the area is the share of 10000. Heights grow upwards: the top half
    /// is centred at 75, and a clockwise quarter from the top fills the upper right.
    /// </summary>
    [Theory]
    [InlineData(ImageFill.FromLeft, 0.3f, 3000, 15, 50)]
    [InlineData(ImageFill.FromTop, 0.5f, 5000, 50, 75)]
    [InlineData(ImageFill.Clockwise, 0.25f, 2500, 75, 75)]
    [InlineData(ImageFill.CounterClockwise, 0.75f, 7500, 50, 50)]
    public void A_filled_image_covers_its_share(ImageFill fill, float amount, float area, float centerX, float centerY)
    {
        Box(Root)
            .Add(
                new Image
                {
                    Sprite = Sprite.White,
                    Fill = fill,
                    FillAmount = amount,
                }
            );
        var points = Draw().Vertices.ToArray().Select(vertex => vertex.Position).ToArray();

        // Half the cross product of a quad's diagonals is its area, which also holds when two
        // corners fall together into a triangle.
        var covered = points.Chunk(4).Sum(q => Math.Abs(Vector2.Cross(q[2] - q[0], q[3] - q[1])) / 2);
        // This is the middle of the bounding box, not the centre of mass: three quarters of a turn
        // still reach all four sides and give 50, 50.
        var center = (points.Aggregate(Vector2.Min) + points.Aggregate(Vector2.Max)) / 2;
        Assert.Equal(area, covered, 0.1);
        Assert.Equal(0, Vector2.Distance(new(centerX, centerY), center), 0.01);
    }

    [Fact]
    public void Changes_of_colour_effect_and_group_alpha_reach_the_next_drawing()
    {
        var image = Panel(Root).Require<Image>();
        // Draws once beforehand, so that the later changes have to reach a picture already made.
        Draw();
        image.Color = Color.Red;
        Assert.Equal(0xFF0000FF, Draw().Vertices[0].Rgba);

        Root.SceneObject.Add(new CanvasGroup { Alpha = 0.2f });
        // Red is the lowest byte and alpha the highest: 0.2 * 255 is 51, or 0x33, and the red
        // stays at full strength.
        Assert.Equal(0x330000FFu, Draw().Vertices[0].Rgba);

        var shadow = image.SceneObject.Add(new ShadowEffect());
        // The shadow adds a second quad of four vertices, which goes again when the effect is
        // switched off.
        Assert.Equal(8, Draw().Vertices.Length);
        shadow.Enabled = false;
        Assert.Equal(4, Draw().Vertices.Length);
    }
}
