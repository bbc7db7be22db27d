/*
 * Exercises the tools that put authored colours and gradients on graphics: a panel with two looks,
 * painters with their containers, gradient switchers and a panel with shadow and edge. Each test
 * spawns loose objects with Piece, fills the authored fields by hand, calls the tool directly and
 * reads the colours back from the graphics. The colours are pure red, green and blue, so a
 * mixed-up target shows at once.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;
using Korvel.Ui.Skins;

namespace Korvel.Tests.Ui.Colors;

public class ColouringToolsTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Blue = new(0, 0, 1, 1);

    /// <summary>
    /// The limit of 0.5 belongs to the second look: 0.5 itself gives red, and 0.51 is the first
    /// value here to give green.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.51f, true)]
    [InlineData(0.2f, false)]
    public void A_value_takes_the_first_look_only_above_the_limit(float value, bool first)
    {
        var plate = Piece().Add(new Image());
        var gradient = Piece().Add(new UIGradientSimple());
        var seen = new List<string>();
        var second = new AuthoredEvent();
        second.AddListener(() => seen.Add("second"));
        var panel = new ColoredStatePanel
        {
            limit = 0.5f,
            coloredStates =
            [
                new()
                {
                    // This entry sets no panelType and is coloured through its graphic, while the
                    // next one asks for Gradient and is coloured through its two gradient colours.
                    graphic = plate,
                    firstColor = Green,
                    secondColor = Red,
                },
                new()
                {
                    panelType = PanelType.Gradient,
                    panelGradient = gradient,
                    firstGradient = new() { color1 = Green, color2 = Blue },
                    secondGradient = new() { color1 = Red, color2 = Blue },
                    OnSecondColorCallback = second,
                },
            ],
        };

        panel.OnUpdate(value);

        Assert.Equal(first ? Green : Red, plate.Color);
        Assert.Equal((first ? Green : Red, Blue), (gradient.m_color1, gradient.m_color2));
        // The callback hangs on the second look alone, so it must fire once at or below the limit
        // and stay silent above it.
        Assert.Equal(first ? [] : ["second"], seen);
    }

    [Fact]
    public void A_gradient_container_fades_its_gradients_in_from_clear_to_the_colour()
    {
        var piece = Piece();
        var container = piece.Add(new PaintableUIGradientContainer());
        var image = piece.Add(new Image());
        var fade = piece.Add(new TwoColorGradient());
        // Gathering twice must not list anything twice; the single image and single gradient
        // asserted below depend on that.
        container.GetFromSceneObject();
        container.GetFromSceneObject();
        new GraphicsPainter { _color = Red, _graphicsContainer = container }.Paint();

        Assert.Equal([image], container._graphics);
        // Painting red sets the gradient's From to red with alpha 0 and its To to full red, so the
        // fade keeps its hue instead of passing through another colour.
        Assert.Equal((Red.WithAlpha(0), Red), (Assert.Single(container._gradients).From, fade.To));
    }

    [Fact]
    public void Painters_of_an_object_are_gathered_once_and_never_the_gatherer_itself()
    {
        var piece = Piece();
        var composite = piece.Add(new CompositeGraphicPainterComponent());
        var own = piece.Add(new GraphicsPainterComponent());
        var elsewhere = Piece().Add(new GraphicsPainterComponent());
        // The list starts with a painter from another object and one of its own. Gathering puts
        // the object's own painter first, keeps the foreign one, adds no second copy and leaves
        // out the composite, which would otherwise paint itself without end.
        composite._painters = [elsewhere, own];
        composite.AddFromSceneObject();
        Assert.Equal([own, elsewhere], composite._painters);
    }

    [Fact]
    public void Switching_to_a_gradient_that_is_not_authored_is_refused()
    {
        // Each switcher has a single gradient, so SetBetweenTwo(true) finds its entry, while false
        // asks for a second one that does not exist.
        var simple = Piece().Add(new GradientSimpleSwitcher { data = [new(Red, Green)] });
        var multi = Piece()
            .Add(new MultiStopGradientSwitcher { gradientsInstances = [new Gradient((0, Red), (1, Blue))] });
        Step();
        foreach (var switcher in new IGradientSwitcher[] { simple, multi })
        {
            switcher.SetBetweenTwo(true);
            var refused = Assert.Throws<ArgumentOutOfRangeException>(() => switcher.SetBetweenTwo(false));
            // The text is looked up in ParamName because the one-string constructor of
            // ArgumentOutOfRangeException fills that property, not Message.
            Assert.Equal("index массиве нет такого градиента", refused.ParamName);
        }
    }

    [Fact]
    public void A_panel_without_an_edge_leaves_the_edge_as_it_is()
    {
        var (panel, shadow, edge) = (Piece().Add(new Image()), Piece().Add(new Image()), Piece().Add(new Image()));
        var colors = new PanelWithShadowAndEdgeConfig
        {
            _panel = Red,
            _shadow = Green,
            _edge = Blue,
        }.Colors;
        // _hasEdge is left false here, so the edge image keeps its white although the colours
        // carry a blue for it. Setting the flag later on the same object is enough for the next
        // SetColors to reach it.
        var plain = new PanelWithShadowAndEdge
        {
            _panel = panel,
            _shadow = shadow,
            _edge = edge,
        };
        plain.SetColors(colors);
        Assert.Equal((Red, Green, Color.White), (panel.Color, shadow.Color, edge.Color));

        plain._hasEdge = true;
        plain.SetColors(colors);
        Assert.Equal(Blue, edge.Color);
    }

    private static SceneObject Piece() => RectTransform.NewObject("Piece").Spawn();
}
