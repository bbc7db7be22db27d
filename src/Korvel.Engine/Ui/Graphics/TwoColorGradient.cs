namespace Korvel.Engine.Ui;

/// <summary>Multiplies the graphic by a blend from one colour to another.</summary>
public sealed class TwoColorGradient : MeshEffect
{
    /// <summary>The colour of the left or top edge.</summary>
    [field: Cloned]
    public Color From
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    [field: Cloned]
    public Color To
    {
        get;
        set => SetLook(ref field, value);
    } = Color.White;

    [field: Cloned]
    public RectAxis Direction
    {
        get;
        set => SetLook(ref field, value);
    }

    public override void ModifyMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        if (rect.Width <= 0 || rect.Height <= 0)
            return;

        foreach (ref var vertex in mesh.Vertices)
        {
            var share = (vertex.Position - rect.Min) / rect.Size;
            vertex.Color *= Color.Lerp(From, To, Direction == RectAxis.Horizontal ? share.X : 1 - share.Y);
        }
    }
}
