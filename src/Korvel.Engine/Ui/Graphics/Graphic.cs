namespace Korvel.Engine.Ui;

/// <summary>
/// Something drawn on a canvas; an object has at most one. A subclass adds its quads in <see cref="FillMesh"/> and
/// calls <see cref="InvalidateMesh"/> when they have changed.
/// </summary>
public abstract class Graphic : LayoutComponent
{
    [field: Cloned]
    public Color Color
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    /// <summary>The alpha of <see cref="Color"/>.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether the graphic stops the pointer, however transparent it is.</summary>
    [field: Cloned]
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A second colour multiplied over everything drawn, which controls and cross-fades change.</summary>
    public Color Tint { get; internal set; } = Color.White;

    internal BakedGraphic Baked => _baked ??= new(this);

    /// <summary>Made at the first drawing, unbuilt: a graphic never drawn, as a hidden panel's, keeps none.</summary>
    private BakedGraphic? _baked;

    /// <summary>Lets the drawing skip the graphic, unbuilt, while its rectangle is far out of view.</summary>
    internal virtual bool StaysNearItsRect => false;

    public void InvalidateMesh() => _baked?.Invalidate();

    /// <summary>Moves <see cref="Tint"/> to a colour over unscaled time.</summary>
    public void CrossFadeColor(Color target, float seconds) => TintFades.Start(this, target, seconds);

    public void CrossFadeAlpha(float alpha, float seconds) => CrossFadeColor(Tint.WithAlpha(alpha), seconds);

    /// <summary>Adds the graphic's quads to an empty mesh and runs its enabled effects over them, in component order.</summary>
    public void BuildMesh(UiMesh mesh)
    {
        FillMesh(mesh);
        var components = SceneObject.Components;
        for (var i = 0; i < components.Length; i++)
        {
            if (components[i] is MeshEffect { Enabled: true } effect)
                effect.ModifyMesh(mesh);
        }
    }

    protected abstract void FillMesh(UiMesh mesh);

    protected override void OnEnabled()
    {
        RectTransform.Graphic = this;
        base.OnEnabled();
    }

    protected override void OnDisabled()
    {
        if (RectTransform.Graphic == this)
            RectTransform.Graphic = null;
        base.OnDisabled();
    }

    /// <summary>Stores a value that the quads depend on.</summary>
    protected void SetLook<T>(ref T slot, T value)
    {
        if (Replace(ref slot, value))
            InvalidateMesh();
    }
}
