namespace Korvel.Ui.Tweens;

/// <summary>A name by which one of many components is picked from a list.</summary>
public interface IAlias
{
    string Alias { get; }
}
