/*
 * Leaves both the placeholder and its replacement to subclasses such as ImmutableToken.
 */
namespace Korvel.Services.Localizations;

public abstract class Token : IToken
{
    public abstract string Key { get; }

    public abstract string Localize(IToken[] tokens);
}
