namespace Korvel.Ui.Displayables;

/// <summary>An officer's effect: its icon and its text.</summary>
public class Effect(CompositeContent<Sprite, string> content)
    : DisplayableContent<CompositeContent<Sprite, string>>(content);
