/*
 * Checks that a still, taken from the screen at one moment, keeps its answers about what is drawn
 * and what lies under a point. The scenes mix panels on the screen's canvas with a sign on a world
 * canvas before a camera. Objects are changed after a still is taken, and its answers are compared
 * with live queries or with a newer still.
 */
namespace Korvel.Engine.Tests.Ui;

public class ScreenStillTests : UiTest
{
    [Fact]
    public void A_still_answers_as_the_screen_stood_when_it_was_taken_on_the_screen_and_in_the_world()
    {
        var (_, sign) = SignBeforeTheCamera();
        sign.Add(new Image());
        sign.Spawn();
        var back = Panel(Root, 0, 0, 200, 200);
        var front = Panel(Root, 100, 100, 200, 200);
        // Ten pixels to the world unit: the sign covers 200 by 100 pixels around the screen's centre.
        Vector2[] points = [new(50, 50), new(150, 150), new(250, 250), new(540 + 95, 960 - 45), new(540 + 105, 960)];

        var still = ScreenStill.Take();
        Assert.Equal(points.Select(Live), points.Select(point => still.GraphicAt(point)?.SceneObject));
        // The world's sign comes first, under the screen's panels, and later siblings follow
        // earlier ones.
        Assert.Equal([sign, back, front], Objects(still.Drawn));
        Assert.Equal(UiQuery.Visible<Graphic>(), still.Drawn);

        front.SetActive(false);
        sign.Transform.LocalPosition = new(30, 0, 10);
        Assert.Equal([back, back, null, null, null], points.Select(Live));
        Assert.Equal([back, front, front, sign, null], points.Select(point => still.GraphicAt(point)?.SceneObject));
        Assert.Equal([sign, back], Objects(ScreenStill.Take().Drawn));

        static SceneObject? Live(Vector2 point) => UiQuery.GraphicAt(point)?.SceneObject;
        static SceneObject[] Objects(IEnumerable<Graphic> drawn) => [.. drawn.Select(graphic => graphic.SceneObject)];
    }

    [Fact]
    public void A_sign_in_the_world_is_seen_and_hit_from_the_look_after_it_shows_something_and_not_after_it_hides_it()
    {
        var (_, sign) = SignBeforeTheCamera();
        var board = RectTransform.NewObject("Board", new(200, 100)).Spawn(sign.Spawn().Transform);
        var image = board.Add(new Image());
        var label = RectTransform.NewObject("Label", new(200, 100)).Spawn(sign.Transform);
        label.Add(new Label { Text = "Collect" }).Enabled = false;
        board.SetActive(false);
        var middle = new Vector2(540, 960);
        // The sign has a canvas but no graphic of its own, so nothing is drawn while the board is
        // inactive and the label disabled.
        Assert.Equal((null, 0), Look());

        board.SetActive(true);
        Assert.Equal((board, 1), Look());
        image.Enabled = false;
        Assert.Equal((null, 0), Look());
        label.Get<Label>()!.Enabled = true;
        // The label is drawn, yet it does not answer as the graphic under the point.
        Assert.Equal((null, 1), Look());

        (SceneObject?, int) Look()
        {
            // No Step runs between a change and this call, so the still itself has to pick the
            // change up.
            var still = ScreenStill.Take();
            return (still.GraphicAt(middle)?.SceneObject, still.Drawn.Count);
        }
    }
}
