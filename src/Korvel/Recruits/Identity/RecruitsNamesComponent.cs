/*
 * Names people by index: a random index is drawn once per person, and PassportController stores it
 * and asks for the text whenever it is needed. Drawing and lookup choose the list by gender, so an
 * index means something only together with the gender it is read with. The text is localized at
 * each lookup, not stored.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Services.Localizations;

namespace Korvel.Recruits.Identity;

/// <summary>The first and last names a blueprint's people are named from, per gender.</summary>
[TypeAlias(TypeAlias.NamesGeneratorComponent)]
[ReadOnlyComponent]
public sealed class RecruitsNamesComponent : Component
{
    public LocalizableText[] _firstNamesMale = [];
    public LocalizableText[] _lastNamesMale = [];
    public LocalizableText[] _firstNamesFemale = [];
    public LocalizableText[] _lastNamesFemale = [];

    public override TypeAlias TypeAlias => TypeAlias.NamesGeneratorComponent;

    public string GetFirstName(int index, Gender gender) =>
        Name(
            gender switch
            {
                Gender.Male => _firstNamesMale,
                Gender.Female => _firstNamesFemale,
                _ => [],
            },
            index
        );

    public string GetLastName(int index, Gender gender) =>
        Name(
            gender switch
            {
                Gender.Male => _lastNamesMale,
                Gender.Female => _lastNamesFemale,
                _ => [],
            },
            index
        );

    /// <summary>
    /// Null, unlike the empty list used in the lookups, lets RandomIndex tell a missing gender from
    /// a gender without names.
    /// </summary>
    public int GetRandomFirstNameIndex(Gender gender) =>
        RandomIndex(
            gender switch
            {
                Gender.Male => _firstNamesMale,
                Gender.Female => _firstNamesFemale,
                _ => null,
            }
        );

    public int GetRandomLastNameIndex(Gender gender) =>
        RandomIndex(
            gender switch
            {
                Gender.Male => _lastNamesMale,
                Gender.Female => _lastNamesFemale,
                _ => null,
            }
        );

    /// <summary>
    /// An index past the end still yields a name: with five names, 7 gives the last and -1 the
    /// first. The empty check must come first, since Clamp throws when its maximum is below its
    /// minimum.
    /// </summary>
    private static string Name(LocalizableText[] names, int index) =>
        names.Length == 0 ? "" : names[Math.Clamp(index, 0, names.Length - 1)].Localize();

    private static int RandomIndex(LocalizableText[]? names)
    {
        if (names is null)
        {
            Log.Error("Choose valid gender!");
            return 0;
        }
        return Rng.Range(0, names.Length);
    }
}

public sealed class RecruitsNamesComponentBuilder : ComponentBuilder<RecruitsNamesComponent>;
