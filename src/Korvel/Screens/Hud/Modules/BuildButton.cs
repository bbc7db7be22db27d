/*
 * Wraps the Button on its own scene object and passes its clicks on as OnBuildClicked. The owner
 * supplies the text and the cost, and sets the colour and the pressable state separately; the cash
 * is not looked at here.
 */
using System.Globalization;

namespace Korvel.Screens.Hud;

/// <summary>Starts a construction; it shows the cash it costs, in the short colour while the cash does not cover it.</summary>
public sealed class BuildButton : SceneComponent
{
    public Label? buildText;
    public Label? buildCost;
    public Image? cashIcon;
    public Color costColor = Color.White;
    public Color shortCostColor = Color.White;

    private Button? _button;

    public event Action? OnBuildClicked;

    public bool IsInteractable => _button?.Interactable ?? false;

    protected override void OnCreated()
    {
        // Until this lookup has run, IsInteractable is false and both setters do nothing.
        _button = SceneObject.Get<Button>();
        if (cashIcon is not null && UiHelper.Instance is not null)
            cashIcon.Sprite = UiHelper.CashIcon();
        // The event is read at each click, so owners can subscribe and unsubscribe later without
        // touching the button's listener.
        _button?.OnClick.AddListener(() => OnBuildClicked?.Invoke());
    }

    public void UpdateData(int buildCost, string buildText)
    {
        if (this.buildText is not null)
            this.buildText.Text = buildText;
        if (this.buildCost is not null)
            this.buildCost.Text = buildCost.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowAffordable(bool affordable)
    {
        if (buildCost is not null)
            buildCost.Color = affordable ? costColor : shortCostColor;
    }

    public void SetInteractable()
    {
        if (_button is not null)
            _button.Interactable = true;
    }

    public void SetNotInteractable()
    {
        if (_button is not null)
            _button.Interactable = false;
    }
}
