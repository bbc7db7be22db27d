namespace Korvel.Core.Extensions;

/// <summary>Deep copies of object graphs: what the original reaches twice, the copy reaches twice.</summary>
public static class CloneCreator
{
    public static T DeepClone<T>(T obj) => Cloner.DeepCopy(obj);

    public static T DeepClones<T>(T obj) => Cloner.DeepCopy(obj);

    public static object? DeepClonesObject(object? obj) => Cloner.DeepCopy(obj);
}
