namespace Korvel.Engine.Ui;

/// <summary>The UI shader knows these by number.</summary>
public enum ColorEffectMode : byte
{
    None = 0,
    Grayscale = 1,
    Sepia = 2,
    Negative = 3,
    Pixelated = 4,

    /// <summary>Only the picture's shape, in the graphic's colour.</summary>
    Silhouette = 5,
}

/// <summary>Changes the colours of the graphic on its object.</summary>
public sealed class ColorEffect : MeshEffect
{
    [field: Cloned]
    public ColorEffectMode Mode
    {
        get;
        set => SetLook(ref field, value);
    }

    public override void ModifyMesh(UiMesh mesh)
    {
        foreach (ref var paint in mesh.Paints)
        {
            if (paint.Effect == ColorEffectMode.None)
                paint = paint with { Effect = Mode };
        }
    }
}
