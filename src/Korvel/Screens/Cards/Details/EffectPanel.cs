using Korvel.Ui.Lists;

namespace Korvel.Screens.Cards;

/// <summary>One effect of a card: its icon and its value.</summary>
public sealed class EffectPanel : SceneComponent
{
    public Image? _image;
    public Label? _value;
    public bool isNativeSize = true;

    public void Show(EffectInfo effectInfo)
    {
        SceneObject.SetActive(true);
        if (_image is not null)
            _image.Sprite = effectInfo.Sprite;
        if (_value is not null)
            _value.Text = effectInfo.Value;
    }

    public void Hide() => SceneObject.SetActive(false);
}

/// <summary>As many effect lines as a card has effects.</summary>
public sealed class EffectPanelListCreator : HierarchyListCreator<EffectPanel>
{
    public IReadOnlyList<EffectPanel> Panels => ElementsList.CurrentValue;
}
