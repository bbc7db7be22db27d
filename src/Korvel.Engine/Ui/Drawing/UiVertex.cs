namespace Korvel.Engine.Ui;

/// <summary>A corner of a quad in its graphic's own space.</summary>
public record struct UiVertex(Vector2 Position, Vector2 Uv, Color Color)
{
    public static UiVertex Lerp(in UiVertex from, in UiVertex to, float t) =>
        new(
            Vector2.Lerp(from.Position, to.Position, t),
            Vector2.Lerp(from.Uv, to.Uv, t),
            Color.Lerp(from.Color, to.Color, t)
        );
}

/// <summary>What a quad's vertex colours are multiplied by.</summary>
public enum QuadSource : byte
{
    Solid,
    Texture,

    /// <summary>The <see cref="CoverageAtlas"/>, as opacity.</summary>
    Coverage,
}

/// <summary>How a quad is filled.</summary>
public readonly record struct QuadPaint(QuadSource Source, Texture? Texture = null, ColorEffectMode Effect = default)
{
    public static QuadPaint Solid => default;

    public static QuadPaint Coverage => new(QuadSource.Coverage);

    public static QuadPaint Of(Texture texture) => new(QuadSource.Texture, texture);
}
