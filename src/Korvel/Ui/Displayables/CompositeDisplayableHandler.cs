namespace Korvel.Ui.Displayables;

/// <summary>Splits a two-part content into the references of its parts, for the part widgets below.</summary>
public class CompositeDisplayableHandler<TComposite, TFirst, TSecond> : RequestedHandler<TComposite>
    where TComposite : DisplayableContent<CompositeContent<TFirst, TSecond>>
{
    public ReactiveReference<TFirst>? _firstElement;
    public ReactiveReference<TSecond>? _secondElement;

    protected override void OnValueSetNotNull(TComposite value)
    {
        base.OnValueSetNotNull(value);
        _firstElement?.Set(value.Content.Item1);
        _secondElement?.Set(value.Content.Item2);
    }
}

/// <summary>Splits a three-part content into the references of its parts.</summary>
public class CompositeDisplayableHandler<TComposite, TFirst, TSecond, TThird> : RequestedHandler<TComposite>
    where TComposite : DisplayableContent<CompositeContent<TFirst, TSecond, TThird>>
{
    public ReactiveReference<TFirst>? _firstElement;
    public ReactiveReference<TSecond>? _secondElement;
    public ReactiveReference<TThird>? _thirdElement;

    protected override void OnValueSetNotNull(TComposite value)
    {
        base.OnValueSetNotNull(value);
        _firstElement?.Set(value.Content.Item1);
        _secondElement?.Set(value.Content.Item2);
        _thirdElement?.Set(value.Content.Item3);
    }
}
