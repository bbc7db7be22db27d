namespace Korvel.Ui.Colors;

/// <summary>Graphics that take one colour together.</summary>
public class PaintableGraphicsContainer : SceneComponent
{
    public List<Graphic> _graphics = [];

    public virtual void Paint(Color color)
    {
        foreach (var graphic in _graphics)
            graphic.Color = color;
    }

    /// <summary>Lists its own object's graphic.</summary>
    public virtual void GetFromSceneObject()
    {
        if (Get<Graphic>() is { } graphic && !_graphics.Contains(graphic))
            _graphics.Add(graphic);
    }
}
