namespace Korvel.Ui.Displayables;

/// <summary>A byte that changes while it is shown.</summary>
public class ReactiveByteContent(ReadOnlyReactiveProperty<byte> content)
    : DisplayableContent<ReadOnlyReactiveProperty<byte>>(content);
