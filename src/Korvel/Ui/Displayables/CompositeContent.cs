namespace Korvel.Ui.Displayables;

/// <summary>Values that are shown together and split apart by a composite handler.</summary>
public class CompositeContent<TFirst>(TFirst item1)
{
    public TFirst Item1 { get; } = item1;
}

public class CompositeContent<TFirst, TSecond>(TFirst item1, TSecond item2) : CompositeContent<TFirst>(item1)
{
    public TSecond Item2 { get; } = item2;
}

public class CompositeContent<TFirst, TSecond, TThird>(TFirst item1, TSecond item2, TThird item3)
    : CompositeContent<TFirst, TSecond>(item1, item2)
{
    public TThird Item3 { get; } = item3;
}
