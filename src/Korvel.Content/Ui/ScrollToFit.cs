namespace Korvel.Content.Ui;

/// <summary>Keeps a list's scroll as tall as its rows, up to a most, so that a short list leaves no empty space.</summary>
public sealed class ScrollToFit : SceneComponent
{
    public RectTransform? content;
    public float maxHeight;

    protected override void OnLateUpdate()
    {
        if (content is null || SceneObject.Get<LayoutElement>() is not { } element)
            return;
        var height = MathF.Min(content.Size.Y, maxHeight);
        if (MathF.Abs(height - element.PreferredHeight) < 0.5f)
            return;
        element.MinHeight = element.PreferredHeight = height;
    }
}
