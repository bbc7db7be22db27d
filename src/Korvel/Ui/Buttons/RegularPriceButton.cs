namespace Korvel.Ui.Buttons;

/// <summary>Clicks once, when a press that began while affordable is released on it.</summary>
public class RegularPriceButton : PriceButton
{
    protected override void OnClickStart(PointerEvent pointer) { }

    protected override void OnClickReleased(PointerEvent pointer) => EmitClick();

    protected override void CancelClick() => isPressed = false;
}
