/*
 * Checks a panel that pairs a text with an icon on a coloured or gradient plate, and the helper
 * that highlights marked words in messages. The constructor builds the row in a scene and hands
 * its parts to the panel object, whose methods then write straight to the label, image, plate and
 * gradient. DrawnPlate counts its mesh builds, which lets a test see whether a change led to a
 * redraw.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Gradients;
using Korvel.Ui.Skins;
using Korvel.Ui.TextIcons;

namespace Korvel.Tests.Ui.TextIcons;

public class TextWithIconTests : ScreenTest
{
    private static readonly Color Green = new(0, 1, 0, 1);
    private static readonly Color Red = new(1, 0, 0, 1);

    private readonly TextWithIconPanel _pair;
    private readonly DrawnPlate _plate;
    private readonly UIGradientSimple _gradient;

    public TextWithIconTests()
    {
        var row = RectTransform.NewObject("Row").Spawn(Root);
        row.RectTransform.Pin(Alignment.Center, default, new(400, 100));
        _plate = row.Add(new DrawnPlate());
        _gradient = row.Add(new UIGradientSimple());
        var icon = RectTransform.NewObject("Icon").Spawn(row.Transform).Add(new Image());
        var text = RectTransform.NewObject("Text").Spawn(row.Transform).Add(new Label());
        // Both palettes hold two entries, green at 0 and red at 1, so the valid indexes are 0 and
        // 1 for either panel type.
        _pair = new TextWithIconPanel
        {
            textOutput = text,
            iconOutput = icon,
            panelColor = _plate,
            panelGradient = _gradient,
            colors = [Green, Red],
            gradients = [new TwoColors(Green, Green), new TwoColors(Red, Red)],
        };
        Step();
    }

    [Fact]
    public void A_shown_gradient_plate_is_redrawn_in_the_colours_picked_for_it()
    {
        _pair.panelType = PanelType.Gradient;
        var picked = new List<TwoColors>();
        _pair.onGradientChanged = new AuthoredEvent<TwoColors>().Add(picked, static (list, colors) => list.Add(colors));
        // This build draws the plate in its first look, so the count read next is a baseline and a
        // later rise can only come from the new colours.
        new UiDrawList().Build();
        var drawn = _plate.Built;

        _pair.SetupPanelColorByIndex(1);
        new UiDrawList().Build();

        Assert.True(_plate.Built > drawn, "The plate kept its old look.");
        Assert.Equal((Red, Red), (_gradient.m_color1, _gradient.m_color2));
        // The event must hand over the palette entry itself, once, and not an equal copy.
        Assert.Same(_pair.gradients[1], Assert.Single(picked));
    }

    /// <summary>
    /// The values -1 and 2 lie just outside the two-entry palettes on either side, and both panel
    /// types have to check them.
    /// </summary>
    [Theory]
    [InlineData(PanelType.Color, -1)]
    [InlineData(PanelType.Color, 2)]
    [InlineData(PanelType.Gradient, -1)]
    [InlineData(PanelType.Gradient, 2)]
    public void A_colour_outside_the_palette_is_refused(PanelType type, int index)
    {
        _pair.panelType = type;
        var error = Assert.Throws<IndexOutOfRangeException>(() => _pair.SetupPanelColorByIndex(index));
        // The Russian text says that the index is not within the interval; the wording is compared
        // exactly, so changing it breaks this test.
        Assert.Equal($"{index} не входит в интервал", error.Message);
    }

    [Fact]
    public void A_colour_plate_takes_its_colour_and_the_text_its_words()
    {
        // The panel type is left at its default, which takes the plain colour path: index 1 picks
        // red from colors.
        _pair.SetupPanelColorByIndex(1);
        _pair.SetupManagerEffect(new Effect(new(null!, "+10% income")), false);
        Assert.Equal((Red, "+10% income"), (_plate.Color, _pair.textOutput!.Text));
    }

    [Fact]
    public void A_hidden_icon_stays_hidden_until_an_icon_is_given()
    {
        _pair.SetupOnlyText("Ready", hideImage: true);
        // Passing false here only means do not hide; it does not bring back an icon that was
        // hidden earlier.
        _pair.SetupOnlyText("Ready", hideImage: false);
        Assert.False(_pair.iconOutput!.SceneObject.ActiveSelf);

        // This call switches the icon object on again even though the sprite passed is null.
        _pair.SetupTextAndIcon("Go", null, false);
        Assert.True(_pair.iconOutput.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Each bracketed word is matched on its own: in the last row a match running from the first
    /// opening bracket to the last closing one would swallow the word between them.
    /// </summary>
    [Theory]
    [InlineData("No marks here", "No marks here")]
    [InlineData(
        "Tap <Build> then <Build> again",
        "Tap <color=#E52C04>Build</color> then <color=#E52C04>Build</color> again"
    )]
    [InlineData("<A> and <B>", "<color=#E52C04>A</color> and <color=#E52C04>B</color>")]
    public void Marked_words_of_a_message_are_highlighted_without_their_brackets(string message, string styled) =>
        Assert.Equal(styled, PopupMessageStyleHelper.GetMessageWithStyle(message));

    /// <summary>A plate that counts how often its mesh is built.</summary>
    private sealed class DrawnPlate : Graphic
    {
        public int Built { get; private set; }

        protected override void FillMesh(UiMesh mesh)
        {
            // Counted on each mesh build, so comparing two readings tells whether the plate was
            // rebuilt in between.
            Built++;
            mesh.AddRect(RectTransform.Rect, Color);
        }
    }
}
