/*
 * Lays out the toolkit's plain widgets on one tall sheet and stands two canvases in the world, one
 * turned to the camera and one not. Show builds everything first, one helper per row or block,
 * then takes two pictures: the sheet with a button under the pointer, and the world with the
 * dropdown opened. The helpers add to the sheet or row they are given, so their call order is the
 * order on the sheet. Frames are stepped before each picture so that the new state is drawn.
 */
using Korvel.Content.Icons;
using SkiaSharp;
using static Korvel.Playtest.Gallery.Widgets;

namespace Korvel.Playtest.Gallery;

/// <summary>Every widget of the UI toolkit, and a canvas standing in the world.</summary>
public sealed class WidgetsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 40);
        var right = studio.Camera.Transform.Right;
        var facing = AddSign(right * -45, facesCamera: true);
        var lying = AddSign(right * 45, facesCamera: false);

        // The width of 1056 less a padding of 36 on either side leaves 984, the width that AddList
        // asks for; change them together.
        var sheet = Panel(ScreenCanvas(), Slate).RectTransform.Pin(Alignment.Center, size: new(1056, 1872));
        sheet.SceneObject.Add(
            new VerticalLayout
            {
                Padding = 36,
                Spacing = 30,
                ExpandWidth = true,
            }
        );
        AddTexts(sheet);
        AddPanels(Row(sheet));
        AddEffects(Row(sheet));
        AddFills(Row(sheet));
        // Returned because its state comes from the real pointer, which is moved there once the
        // sheet is complete.
        var hovered = AddButtons(Row(sheet));
        var pickers = Row(sheet);
        Slider(pickers);
        var dropdown = Dropdown(pickers, "English", "Русский", "Deutsch");
        AddList(sheet);

        PointerInput.MoveTo(UiQuery.ScreenCenter(hovered.SceneObject));
        studio.Advance(0.5);
        studio.Save();

        // Opened after the first picture, so the open list can appear in the second alone, and
        // there only while the sheet that holds it stays active.
        dropdown.Open();
        var isWide = Screen.Width > Screen.Height;
        // A wide window has room for the signs on either side of the sheet, so it stays.
        sheet.SceneObject.SetActive(isWide);
        if (!isWide)
        {
            // A tall window shows the two signs one above the other, with the sheet out of the way.
            var up = Vector3.Cross(right, Vectors.Up);
            (facing.Transform.Position, lying.Transform.Position) = (up * 24, up * -24);
            studio.Camera.OrthographicSize = 40;
        }
        studio.Advance(0.5);
        studio.Save("world");
    }

    private static SceneObject AddSign(Vector3 position, bool facesCamera)
    {
        // At a scale of 0.06 the 420 by 260 canvas measures 25.2 by 15.6 world units.
        var sign = RectTransform.NewObject("Sign", new(420, 260)).Spawn();
        sign.Add(new Canvas { Space = CanvasSpace.World, FacesCamera = facesCamera });
        sign.Add(new Image { Color = Slate, CornerRadius = 36 });
        sign.Add(new VerticalLayout { Spacing = 24, ChildAlignment = Alignment.Center });
        (sign.Transform.Position, sign.Transform.LocalScale) = (position, new(0.06f));
        Text(sign.RectTransform, "Plot for sale").FontSize = 48;
        Button(sign.RectTransform, "Build");
        return sign;
    }

    private static void AddTexts(RectTransform sheet)
    {
        var title = Text(sheet, "Outlined title");
        (title.FontSize, title.Bold, title.Color) = (72, true, Gold);
        title.Material = new()
        {
            OutlineWidth = 0.08f,
            OutlineColor = Color.Hex("#7A3E00"),
            ShadowOffset = new(0, -0.08f),
        };

        // Writes the colour tag both with and without an equals sign, so that both spellings are
        // exercised.
        const string latin =
            "Pay <sprite=0><color=#58C15A>1,250</color> or <sprite=1><color #FFC53D><b>12</color> gold</b> to finish the <size=52>kitchen</size> now, before the hungry recruits desert.";
        // The sprite tags index this list: 0 is the cash icon and 1 the gold one, so its order
        // must match the text.
        Text(sheet, latin, Alignment.TopLeft).Sprites = [Icon.Cash, Icon.Gold];
        Text(
            sheet,
            "Съешь ещё этих <b>мягких</b> французских булок.<br>Stray</color> tag, 1 < 2, no glyph: 漢",
            Alignment.TopRight
        ).FontSize = 32;

        // Wrapping is off, so a line too wide at size 72 has to shrink instead of breaking onto a
        // second line.
        var shrunk = Text(
            Panel(sheet, Raised, height: 72).RectTransform,
            "This line is set at 72 and shrinks to fit its box"
        );
        (shrunk.FontSize, shrunk.Wrap, shrunk.ShrinkToFit) = (72, false, true);
    }

    private static void AddPanels(RectTransform row)
    {
        Panel(row, Gold, 120, 120).BorderWidth = 8;
        Panel(row, Blue, 120, 120).Softness = 20;
        // One gradient serves both panels, which leaves Shape as the difference between them.
        var rainbow = new Gradient((0, Color.Red), (0.5f, Gold), (1, Blue));
        Panel(row, Color.White, 120, 120).SceneObject.Add(new GradientEffect { Gradient = rainbow });
        Panel(row, Color.White, 120, 120)
            .SceneObject.Add(new GradientEffect { Gradient = rainbow, Shape = GradientShape.Radial });

        // A radius of 60 on a side of 120 makes a circle. The mask repeats the radius because it
        // is the mask that clips the picture.
        var porthole = Panel(row, Blue, 120, 120);
        porthole.CornerRadius = 60;
        porthole.SceneObject.Add(new RectMask { CornerRadius = 60 });
        Node(porthole.RectTransform).Add(new Image { Sprite = Icon.Cook }).RectTransform.Stretch(-24);

        // Drawn at 90 by 90 but shown in a node of 260 by 120. The corners, 36 across, and the
        // dot, which ends at 32, both stay within the 40 passed last.
        Node(row, 260, 120).Add(new Image { Sprite = Sprite.FromDrawing("Badge", new(90), DrawBadge, new(40)) });

        static void DrawBadge(SKCanvas canvas)
        {
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Coral };
            canvas.DrawRoundRect(0, 0, 90, 90, 36, 36, paint);
            paint.Color = SKColors.White;
            canvas.DrawCircle(24, 24, 8, paint);
        }
    }

    private static void AddEffects(RectTransform row)
    {
        // Walks the enum, so a mode added to it gets its own picture here without a change.
        foreach (var mode in Enum.GetValues<ColorEffectMode>())
            Picture(row).SceneObject.Add(new ColorEffect { Mode = mode });

        // Turned by 20 degrees and mirrored by the negative X scale, to show the shadow on a
        // transformed picture.
        var turned = Picture(row);
        turned.SceneObject.Add(new ShadowEffect { Offset = new(8, -8) });
        (turned.Transform.LocalEulerAngles, turned.Transform.LocalScale) = (new(0, 0, 20), new(-1, 1, 1));
    }

    private static void AddFills(RectTransform row)
    {
        foreach (var fill in Enum.GetValues<ImageFill>())
        {
            var picture = Picture(row);
            (picture.Fill, picture.FillAmount) = (fill, 0.65f);
        }

        // Half the side as radius gives a circle, and the border of 18 makes it a ring, filled to
        // four fifths.
        var ring = Panel(row, Green, 120, 120);
        (ring.CornerRadius, ring.BorderWidth, ring.Fill, ring.FillAmount) = (60, 18, ImageFill.Clockwise, 0.8f);
    }

    private static Button AddButtons(RectTransform row)
    {
        Button(row, "Normal");
        var hovered = Button(row, "Hovered");
        // The handler is called directly and no release follows, so this button can look pressed
        // while the real pointer rests on another.
        Button(row, "Pressed").OnPointerDown(default);
        Button(row, "Disabled").Interactable = false;
        return hovered;
    }

    private static void AddList(RectTransform sheet)
    {
        var list = List(sheet, 984, 560);
        // The rows need 20 * 96 + 19 * 12 = 2148 units before padding, against a frame of 560, so
        // the list has to clip and scroll.
        for (var i = 1; i <= 20; i++)
            Text(Panel(list.Content, Raised, height: 96).RectTransform, $"Row {i} of a clipped list", Alignment.Left);
        list.VerticalPosition = 0.69f;
    }

    private static Image Picture(RectTransform row) => Node(row, 120, 120).Add(new Image { Sprite = Icon.Gift });
}
