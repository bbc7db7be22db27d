namespace Korvel.Ui.Buttons;

/// <summary>A gold button with a title of what it does.</summary>
public class RegularGoldButton : GoldButton
{
    public Label? _title;

    public void SetTitle(string text)
    {
        if (_title is not null)
            _title.Text = text;
    }

    protected override void OnClickStart(PointerEvent pointer) { }

    protected override void OnClickReleased(PointerEvent pointer) => EmitClick();
}
