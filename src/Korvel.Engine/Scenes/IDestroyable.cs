using System.Diagnostics.CodeAnalysis;

namespace Korvel.Engine.Scenes;

/// <summary>Something whose references outlive it.</summary>
public interface IDestroyable
{
    bool IsDestroyed { get; }
}

/// <summary>The test for absence that <c>?.</c> and <c>is null</c> cannot make.</summary>
public static class Liveness
{
    /// <summary>False for null and for a destroyed object or component, also one seen through an interface.</summary>
    public static bool IsAlive<T>([NotNullWhen(true)] this T? value)
        where T : class => value is not (null or IDestroyable { IsDestroyed: true });

    /// <summary>Turns a destroyed object into null, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? value)
        where T : class => value.IsAlive() ? value : null;
}
