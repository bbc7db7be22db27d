namespace Korvel.Engine.Ui;

/// <summary>Reworks the quads of the graphic on its object each time they are rebuilt.</summary>
public abstract class MeshEffect : UiComponent
{
    public abstract void ModifyMesh(UiMesh mesh);

    /// <summary>Has the graphic rebuilt, and this effect run again, before the next drawing.</summary>
    public void InvalidateMesh()
    {
        if (IsAttached)
            SceneObject.Get<Graphic>()?.InvalidateMesh();
    }

    protected override void OnEnabled() => InvalidateMesh();

    protected override void OnDisabled() => InvalidateMesh();

    protected void SetLook<T>(ref T slot, T value)
    {
        if (Replace(ref slot, value))
            InvalidateMesh();
    }
}
