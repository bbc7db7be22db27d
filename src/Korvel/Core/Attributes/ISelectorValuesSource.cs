namespace Korvel.Core.Attributes;

/// <summary>An authored asset that offers a list of texts to choose from.</summary>
public interface ISelectorValuesSource
{
    IEnumerable<string> GetValues();
}
