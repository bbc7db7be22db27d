namespace Korvel.Ui.Lists;

/// <summary>Sizes a rectangle to the height its inner layout wants, so that an outer layout can place it.</summary>
public class LayoutAsLayoutElement : SceneComponent
{
    public int _additionalSpace;
    public LayoutGroup? _layout;
    public RectTransform? _targetRectTransform;
    public LayoutGroup? _parentLayout;

    public void Init(LayoutGroup parentLayout) => _parentLayout = parentLayout;

    public void RecalculateLayout()
    {
        if (_targetRectTransform is null || _layout is null)
            return;
        _targetRectTransform.SizeDelta = _targetRectTransform.SizeDelta with
        {
            Y = _layout.PreferredHeight + _additionalSpace,
        };
        if (_parentLayout is not null)
            UiLayout.Rebuild(_parentLayout.RectTransform);
    }
}
