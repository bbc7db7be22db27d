namespace Korvel.Services.Utility;

/// <summary>Makes what a bubble shows.</summary>
public interface IContextGenerator
{
    bool IsValid { get; }

    object? Generate();
}

/// <summary>A bubble with no content of its own.</summary>
public sealed class NoContextGenerator : IContextGenerator
{
    public bool IsValid => true;

    public object? Generate() => null;
}
