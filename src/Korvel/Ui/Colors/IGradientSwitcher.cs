namespace Korvel.Ui.Colors;

/// <summary>Picks one of several authored gradients; the first two stand for "yes" and "no".</summary>
public interface IGradientSwitcher
{
    void SetBetweenTwo(bool isFirst);

    void SetColorByIndex(int index);
}
