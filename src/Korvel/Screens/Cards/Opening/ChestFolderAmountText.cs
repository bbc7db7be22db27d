namespace Korvel.Screens.Cards;

/// <summary>How many cards a chest folder holds.</summary>
public sealed class ChestFolderAmountText : SceneComponent
{
    public Label? _text;

    public void Show(int count) => _text?.Text = string.Format("x{0}", count);
}
