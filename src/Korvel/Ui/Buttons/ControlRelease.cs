namespace Korvel.Ui.Buttons;

internal static class ControlRelease
{
    /// <summary>Lets go of a control's pressed look without telling the other handlers of its object.</summary>
    public static void ReleasePress(this Control control) =>
        control.OnPointerUp(new(PointerInput.Position, PointerInput.PressPosition) { IsCancelled = true });
}
