namespace Korvel.Services.Utilities;

/// <summary>Something that advances from 0 to 1.</summary>
public interface IProgress
{
    float Progress { get; }
}
