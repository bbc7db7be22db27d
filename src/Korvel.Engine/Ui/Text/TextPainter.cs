namespace Korvel.Engine.Ui;

/// <summary>Turns broken lines into quads that sit on real pixels: all shadows first, then outlines, then letters.</summary>
internal readonly struct TextPainter(Label label, TextBlock block, float scale, UiMesh mesh)
{
    /// <summary>Larger glyphs are rasterised at this size and stretched, to spare the atlas.</summary>
    private const float LargestGlyph = 256;

    /// <summary>Inline sprites are centred on the capitals, this many ems above the baseline.</summary>
    private const float CapitalMiddle = 0.36f;

    private readonly Rect _rect = label.RectTransform.Rect;

    public void Paint()
    {
        if (label.Material is { } material)
        {
            if (material.ShadowOffset != Vector2.Zero)
                PaintPass(material.ShadowColor, material.OutlineWidth, material.ShadowOffset);
            if (material.OutlineWidth > 0)
                PaintPass(material.OutlineColor, material.OutlineWidth, Vector2.Zero);
        }
        PaintPass(null, 0, Vector2.Zero);
    }

    private void PaintPass(Color? backing, float outline, Vector2 shift)
    {
        var top = _rect.Height - (_rect.Height - block.Size.Y * scale) * label.Alignment.Share(RectAxis.Vertical);
        foreach (var line in block.Lines)
        {
            var pen = new Vector2(
                (_rect.Width - line.Width * scale) * label.Alignment.Share(RectAxis.Horizontal),
                top - line.Baseline * scale
            );
            for (var i = line.Start; i < line.End; i++)
            {
                var letter = block.Letters[i];
                var color = label.ColorOfCharacter(i);
                if (letter.IsVisible && color.A > 0)
                    PaintLetter(letter, pen, color, backing, outline, shift);
                pen.X += letter.Advance * scale;
            }
        }
    }

    private void PaintLetter(in Letter letter, Vector2 pen, Color color, Color? backing, float outline, Vector2 shift)
    {
        if (letter.Sprite is not null)
        {
            if (backing is null)
                PaintSprite(letter, letter.Sprite, pen, color.A);
        }
        else if (backing is { } ink)
        {
            PaintGlyph(letter, pen, ink.WithAlpha(ink.A * color.A), outline, shift);
        }
        else
        {
            PaintGlyph(letter, pen, color * (label.Material?.FaceColor ?? Color.White), outline, shift);
        }
    }

    private void PaintGlyph(in Letter letter, Vector2 pen, Color color, float outline, Vector2 shift)
    {
        var size = letter.Size * scale;
        var density = Math.Min(mesh.PixelsPerUnit, LargestGlyph / size);
        var pixelSize = Math.Max(1, MathF.Round(size * density * 4) / 4);
        var steps = MathF.Round(pen.X * density * CoverageAtlas.SubpixelSteps);
        var origin = new Vector2(MathF.Floor(steps / CoverageAtlas.SubpixelSteps), MathF.Round(pen.Y * density));
        var step = (int)(steps - origin.X * CoverageAtlas.SubpixelSteps);
        var shape = CoverageAtlas.Shared.Glyph(letter.Face, letter.Glyph, pixelSize, outline * pixelSize, step);
        if (shape.Box.Width <= 0)
            return;

        var min = _rect.Min + (origin + Vector2.Round(shift * pixelSize) + shape.Box.Min) / density;
        mesh.AddRect(Rect.FromCorners(min, min + shape.Box.Size / density), shape.Uv, color, QuadPaint.Coverage);
    }

    private void PaintSprite(in Letter letter, Sprite sprite, Vector2 pen, float alpha)
    {
        var em = letter.Size * scale;
        var size = ToWholePixels(sprite.Size * (em * TextBlock.SpriteHeight / sprite.Size.Y));
        var center = pen + new Vector2(letter.Advance * scale / 2, em * CapitalMiddle);
        var min = _rect.Min + ToWholePixels(center - size / 2);
        mesh.AddSprite(sprite, Rect.FromCorners(min, min + size), new(1, 1, 1, alpha));
    }

    private Vector2 ToWholePixels(Vector2 units) => Vector2.Round(units * mesh.PixelsPerUnit) / mesh.PixelsPerUnit;
}
