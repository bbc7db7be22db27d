namespace Korvel.Core.References;

/// <summary>One run-time pointer under a context.</summary>
public sealed class ObjectReference(RefContext context, object obj)
{
    public RefContext context = context;
    public object obj = obj;
}
