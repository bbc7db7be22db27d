namespace Korvel.Engine.Ui;

/// <summary>From where an image fills as its <see cref="Image.FillAmount"/> grows.</summary>
public enum ImageFill
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Around the centre, starting at twelve o'clock.</summary>
    Clockwise,
    CounterClockwise,
}

/// <summary>A tinted sprite, nine-sliced when the sprite has a border; without a sprite, a plain or rounded panel.</summary>
public class Image : Graphic, ILayoutSource
{
    [field: Cloned]
    public Sprite? Sprite
    {
        get;
        set
        {
            if (!Replace(ref field, value))
                return;

            InvalidateMesh();
            AttachedRect?.InvalidateLayout();
        }
    }

    /// <summary>Fits an unsliced sprite inside the rectangle instead of stretching it.</summary>
    [field: Cloned]
    public bool PreserveAspect
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>How large the borders of a nine-sliced sprite are drawn, relative to their native size.</summary>
    [field: Cloned]
    public float SliceScale
    {
        get;
        set => SetLook(ref field, value);
    } = 1;

    /// <summary>Rounds a panel without a sprite. Anything from half its shorter side up makes a pill or a circle.</summary>
    [field: Cloned]
    public float CornerRadius
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Above zero, a panel without a sprite is only a frame of this thickness.</summary>
    [field: Cloned]
    public float BorderWidth
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>Blurs the edge of a panel without a sprite over this distance, for shadows and glows.</summary>
    [field: Cloned]
    public float Softness
    {
        get;
        set => SetLook(ref field, value);
    }

    [field: Cloned]
    public ImageFill Fill
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The share of the image that is drawn.</summary>
    [field: Cloned]
    public float FillAmount
    {
        get;
        set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public float PreferredWidth => NativeSize.X;

    public float PreferredHeight => NativeSize.Y;

    int ILayoutSource.LayoutPriority => 0;

    internal override bool StaysNearItsRect => true;

    private Vector2 NativeSize =>
        Sprite switch
        {
            null => Vector2.Zero,
            { Border: var border } when border != Vector4.Zero => new Vector2(border.X + border.Z, border.Y + border.W)
                * SliceScale,
            _ => Sprite.Size,
        };

    /// <summary>Gives the rectangle the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (Sprite is not null)
            RectTransform.Size = Sprite.Size;
    }

    LayoutSize ILayoutSource.Measure(RectAxis axis) => new(0, NativeSize[(int)axis]);

    protected override void FillMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0 || FillAmount <= 0 || Color.A <= 0)
            return;

        var isRadial = Fill is ImageFill.Clockwise or ImageFill.CounterClockwise;
        if (Sprite is null && !isRadial)
        {
            // A bar keeps its rounded end as it fills, so it is shortened rather than cut.
            AddPanel(mesh, FilledPart(rect), rect);
            return;
        }

        if (Sprite is null)
            AddPanel(mesh, rect, rect);
        else if (Sprite.Border != Vector4.Zero)
            AddSliced(mesh, Sprite, rect);
        else
            mesh.AddSprite(Sprite, rect = PreserveAspect ? FitInside(rect, Sprite.Size) : rect, Color);

        if (FillAmount >= 1)
            return;

        if (isRadial)
            CutToSector(mesh, rect.Center);
        else
            CutToFilledPart(mesh, FilledPart(rect));
    }

    private static Rect FitInside(Rect rect, Vector2 shape)
    {
        var half = shape * Math.Min(rect.Width / shape.X, rect.Height / shape.Y) / 2;
        return Rect.FromCorners(rect.Center - half, rect.Center + half);
    }

    private Rect FilledPart(Rect rect)
    {
        var (width, height) = (rect.Width * FillAmount, rect.Height * FillAmount);
        return Fill switch
        {
            ImageFill.FromLeft => new(rect.X, rect.Y, width, rect.Height),
            ImageFill.FromRight => new(rect.X + rect.Width - width, rect.Y, width, rect.Height),
            ImageFill.FromBottom => new(rect.X, rect.Y, rect.Width, height),
            _ => new(rect.X, rect.Y + rect.Height - height, rect.Width, height),
        };
    }

    private void AddPanel(UiMesh mesh, Rect rect, Rect whole)
    {
        if (CornerRadius <= 0 && BorderWidth <= 0 && Softness <= 0)
        {
            mesh.AddRect(rect, Color);
            return;
        }

        // Very large corners are rasterised smaller and stretched, to spare the atlas.
        const float largestCorner = 160;
        var radius = Math.Clamp(CornerRadius, 0, Math.Min(whole.Width, whole.Height) / 2);
        var reach = Math.Max(radius, BorderWidth) + 2 * Softness;
        var density = Math.Min(mesh.PixelsPerUnit, largestCorner / reach);
        var blur = MathF.Round(Softness * density);
        var border = BorderWidth > 0 ? Math.Max(1, MathF.Round(BorderWidth * density * 2) / 2) : 0;
        var shape = CoverageAtlas.Shared.RoundedSquare(MathF.Floor(radius * density), border, blur);

        var cornerPixels = shape.Box.Width / 2 - 1;
        var grown = new Padding(-(blur + 1) / density).Shrink(rect);
        mesh.AddSliced(
            grown,
            cornerPixels / density,
            shape.Uv,
            cornerPixels / CoverageAtlas.Size,
            Color,
            QuadPaint.Coverage
        );
    }

    private void AddSliced(UiMesh mesh, Sprite sprite, Rect rect)
    {
        var (size, edge) = (sprite.Size, sprite.Border);
        var border = new Padding(edge.X * SliceScale, edge.W * SliceScale, edge.Z * SliceScale, edge.Y * SliceScale);
        var uvBorder = new Padding(edge.X / size.X, edge.W / size.Y, edge.Z / size.X, edge.Y / size.Y);
        var paint = QuadPaint.Of(mesh.TextureFor(sprite, size * SliceScale));
        mesh.AddSliced(rect, border, UiMesh.WholeTexture, uvBorder, Color, paint);
    }

    private void CutToFilledPart(UiMesh mesh, Rect part)
    {
        var (edge, inwards) = Fill switch
        {
            ImageFill.FromLeft => (part.Max, new Vector2(-1, 0)),
            ImageFill.FromRight => (part.Min, new Vector2(1, 0)),
            ImageFill.FromBottom => (part.Max, new Vector2(0, -1)),
            _ => (part.Min, new Vector2(0, 1)),
        };
        var count = mesh.QuadCount;
        for (var quad = 0; quad < count; quad++)
            mesh.AddCut(quad, edge, inwards, Vector2.Zero);
        mesh.RemoveFirst(count);
    }

    /// <summary>Two straight cuts can only leave a wedge of up to half a turn, so a larger sector takes two wedges.</summary>
    private void CutToSector(UiMesh mesh, Vector2 center)
    {
        var count = mesh.QuadCount;
        var sweep = FillAmount * MathF.Tau;
        for (var start = 0f; start < sweep; start += MathF.PI)
        {
            var end = Math.Min(sweep, start + MathF.PI);
            for (var quad = 0; quad < count; quad++)
                mesh.AddCut(quad, center, Onwards(start), -Onwards(end));
        }
        mesh.RemoveFirst(count);
    }

    /// <summary>The way the hand's tip moves at an angle from twelve o'clock.</summary>
    private Vector2 Onwards(float angle) =>
        new(Fill == ImageFill.Clockwise ? MathF.Cos(angle) : -MathF.Cos(angle), -MathF.Sin(angle));
}
