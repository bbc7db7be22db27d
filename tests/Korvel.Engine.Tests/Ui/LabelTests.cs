/*
 * Checks a label from its markup down to the glyph shapes in the shared coverage atlas. Tests set
 * text on one label, then read either its own answers or the vertices of a built draw list. A
 * glyph takes four vertices, with the first and third at opposite corners, and their Uv times the
 * atlas size gives its place in the atlas. The atlas is shared state, so the atlas tests depend on
 * what has been drawn and taken before.
 */
using CsCheck;

namespace Korvel.Engine.Tests.Ui;

public class LabelTests : UiTest
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so a label's text and settings do not carry
    /// over. Its box spans x 100 to 500 and y 100 to 200.
    /// </summary>
    private readonly Label _label;

    public LabelTests() => _label = Box(Root, 100, 100, 400, 100).Add(new Label());

    /// <summary>
    /// A closing tag with no opening one still vanishes, as does a sprite number with no sprite
    /// behind it. A tag whose value cannot be read stays as text, and null reads as empty.
    /// </summary>
    [Theory]
    [InlineData("<b>a<color=#FF0000>b</b>c</color>", "abc")]
    [InlineData("a</color></b></size></i>b", "ab")]
    [InlineData("a<br>b<sprite=99>", "a\nb")]
    [InlineData("1 < 2 <b>and</b> 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("<color=#GG>a<size=-1><sprite=x><", "<color=#GG>a<size=-1><sprite=x><")]
    [InlineData(null, "")]
    public void Tags_draw_nothing_and_what_is_no_tag_stays_text(string? text, string reads)
    {
        _label.Text = text;
        Assert.Equal(reads, _label.PlainText);
    }

    [Fact]
    public void Tags_may_close_out_of_order()
    {
        // Indices count the characters left after the tags are taken out: a and b stand inside the
        // colour, c after it. The colour tag is also accepted with a space in place of the equals
        // sign.
        _label.Text = "<b><color #FF0000>a</b>b</color>c";
        Assert.Equal([Color.Red, Color.Red, Color.White], Enumerable.Range(0, 3).Select(_label.ColorOfCharacter));
    }

    [Fact]
    public void No_text_makes_drawing_throw()
    {
        // Fragments that may join into whole tags, broken tags or plain text. The two halves of a
        // surrogate pair are separate, so they turn up alone, reversed or joined.
        string[] pieces =
        [
            "<",
            ">",
            "</",
            "b",
            "color",
            "=",
            "#12AB9",
            "F",
            "size",
            "<size=900>",
            "<sprite=0>",
            "<sprite=7>",
            " ",
            "\n",
            "\t",
            "\0",
            "Ж",
            "漢",
            "\uD83D",
            "\uDE00",
            "-",
        ];
        (_label.Sprites, _label.ShrinkToFit) = ([Sprite.White], true);
        _label.Material = new() { OutlineWidth = 0.1f };

        Gen.Int[0, pieces.Length - 1]
            .Select(index => pieces[index])
            .Array[0, 12]
            .Sample(
                parts =>
                {
                    _label.Text = string.Concat(parts);
                    // A NaN or an infinity in either coordinate makes the length non-finite, so
                    // one check covers the whole position.
                    Assert.All(Draw().Vertices.ToArray(), vertex =>
                        Assert.True(float.IsFinite(vertex.Position.Length()))
                    );
                },
                iter: 300,
                threads: 1
            );
    }

    [Fact]
    public void The_font_covers_Cyrillic_and_knows_what_it_lacks()
    {
        Assert.True(_label.Font.HasCharacters("Кухня €₽"));
        Assert.False(_label.Font.HasCharacter('漢'));
    }

    [Fact]
    public void Text_shrinks_to_fit_but_not_below_its_minimum()
    {
        (_label.Wrap, _label.ShrinkToFit, _label.FontSize, _label.MinFontSize) = (false, true, 60, 30);
        _label.Text = "Build";
        Assert.Equal(60, _label.FittedFontSize);

        _label.Text = "Build the barracks";
        Assert.InRange(_label.FittedFontSize, 35, 50);
        // The box spans 100 to 500; two units of slack are left on either side.
        Assert.All(Draw().Vertices.ToArray(), vertex => Assert.InRange(vertex.Position.X, 98, 502));

        _label.Text = "Build the barracks and then build the kitchen";
        Assert.Equal((30, true), (_label.FittedFontSize, _label.IsOverflowing));
    }

    [Fact]
    public void Characters_of_a_transparent_text_are_revealed_one_by_one_until_it_is_rebuilt()
    {
        (_label.Text, _label.Alpha) = ("<b>A</b> B", 0);
        // The space has no shape to show. The letters count as visible although the label's alpha
        // is 0, so this answer does not depend on alpha.
        Assert.Equal([true, false, true], Enumerable.Range(0, _label.CharacterCount).Select(_label.IsCharacterVisible));

        _label.SetCharacterAlpha(2, 1);
        // Only B has been given alpha, and its single quad makes the four vertices; fully
        // transparent characters add none.
        Assert.Equal(4, Draw().Vertices.Length);

        _label.ForceRebuild();
        Assert.Equal(0, Draw().Vertices.Length);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3840, 2160)]
    public void Each_texel_of_a_glyph_lands_on_one_real_pixel(int width, int height)
    {
        Screen.Resize(width, height);
        _label.Text = "W";
        var corners = Draw().Vertices;
        var (min, max) = (corners[0].Position * Screen.PixelScale, corners[2].Position * Screen.PixelScale);

        Assert.Equal(0, Vector2.Distance(min, Vector2.Round(min)), 0.01);
        Assert.Equal((corners[2].Uv.X - corners[0].Uv.X) * CoverageAtlas.Size, max.X - min.X, 0.01);
    }

    [Fact]
    public void Text_drawn_before_the_atlas_filled_up_is_rasterised_again()
    {
        _label.Text = "I";
        var filler = Box(Root, 0, 500, 1000, 1000).Add(new Label { Text = "ABCDEFGHJK" });
        var list = new UiDrawList();
        // Each larger size needs new shapes, until the atlas runs out of room and its generation
        // moves on. This relies on the generation starting at 0, or the list would never be built.
        for (filler.FontSize = 150; CoverageAtlas.Shared.Generation == 0; filler.FontSize++)
            list.Build();

        // The label was added before the filler, so the first quad is its I. The middle of that
        // quad lies in the solid stem, where coverage is the full 255.
        var middle = (list.Vertices[0].Uv + list.Vertices[2].Uv) / 2 * CoverageAtlas.Size;
        Assert.Equal(255, WaitingPixel(CoverageAtlas.Shared, (int)middle.X, (int)middle.Y));
    }

    [Fact]
    public void The_atlas_keeps_only_the_shapes_that_the_texture_has_yet_to_get()
    {
        _label.Text = "I";
        var list = new UiDrawList();
        list.Build();
        var atlas = CoverageAtlas.Shared;
        var middle = (list.Vertices[0].Uv + list.Vertices[2].Uv) / 2 * CoverageAtlas.Size;
        // Taking the flag also clears it, so the second call answers false.
        Assert.True(atlas.TakeEmptied());
        Assert.False(atlas.TakeEmptied());
        Assert.Equal(255, WaitingPixel(atlas, (int)middle.X, (int)middle.Y));

        atlas.TakePatches();
        _label.Text = "L";
        list.Build();
        Assert.Single(atlas.Patches.ToArray());

        atlas.TakePatches();
        _label.Text = "I";
        list.Build();
        Assert.Empty(atlas.Patches.ToArray());
        Assert.True(atlas.Waiting.IsEmpty);
    }

    /// <summary>The pixel at (x, y) of the texture, from the shape waiting to be written there; -1 where none is.</summary>
    private static int WaitingPixel(CoverageAtlas atlas, int x, int y)
    {
        foreach (var patch in atlas.Patches)
        {
            // Shapes lie row by row in one buffer, each from its own Start. With Start 100, X 10,
            // Y 20 and Width 8, pixel (12, 21) is at 100 + 1 * 8 + 2 = 110.
            if (x >= patch.X && x < patch.X + patch.Width && y >= patch.Y && y < patch.Y + patch.Height)
                return atlas.Waiting[patch.Start + (y - patch.Y) * patch.Width + x - patch.X];
        }
        return -1;
    }
}
