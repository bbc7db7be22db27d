namespace Korvel.Ui.Displayables;

/// <summary>One part of a record that a widget shows. The key of a part in a record is its class.</summary>
public abstract class DisplayableContent;

public abstract class DisplayableContent<T>(T content) : DisplayableContent
{
    public T Content { get; } = content;
}
