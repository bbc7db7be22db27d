/*
 * Guards the link between classes and the alias numbers that saves are written with. Most of the
 * checks scan the project assembly by reflection and compare what a class declares in its
 * attribute, what its property reports and what the lookup tables return. The others try single
 * lookups: by alias, by class, by text and by namespace. Objects are often made without running a
 * constructor, so a class's alias property must work on a blank instance.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Korvel.Core.Serialization;
using Korvel.Core.Types;

namespace Korvel.Tests.Core.Types;

public class TypeUtilitiesTests : EngineTest
{
    [Fact]
    public void The_alias_numbers_are_the_saved_ones()
    {
        // The count changes with each member added or removed, so such a change has to be made
        // here too.
        Assert.Equal(355, Enum.GetValues<TypeAlias>().Length);
        // The numbers and the members below are matched by position, so a new pair goes at the
        // same place in both lists.
        Assert.Equal(
            [0, 1000, 1007, 3003, 5024, 10059, 15028, 15127, 15235, 20033, 25022, 31872, 40028, 45057, 50002, 65535],
            new[]
            {
                TypeAlias.None,
                TypeAlias.Dimension,
                TypeAlias.SerializationContext,
                TypeAlias.GameInstance,
                TypeAlias.InAppsStatusComponent,
                TypeAlias.ManagersController,
                TypeAlias.StoreController,
                TypeAlias.PatronStatus,
                TypeAlias.GoldFirstPurchaseStatus,
                TypeAlias.ManagersSettings,
                TypeAlias.RateAppController,
                TypeAlias.TrainingBuffStatus,
                TypeAlias.CustomAgentStatesSettings,
                TypeAlias.InterstitialStatus,
                TypeAlias.OfferData,
                TypeAlias.NoneMax,
            }.Select(alias => (int)alias)
        );
    }

    [Fact]
    public void The_classes_with_an_alias_are_every_class_of_the_game_that_has_one_in_declaration_order()
    {
        // inherit: true also takes in classes that only get the attribute from a base class. The
        // comparison is by sequence, so the order matters as well as the content.
        var scanned = TypeUtilities.ProjectAssembly.Where(type =>
            type.GetCustomAttribute<TypeAliasAttribute>(inherit: true) is not null
        );

        Assert.Equal(scanned, TypeUtilities.AliasedClasses);
    }

    [Fact]
    public void Every_registered_class_reports_the_alias_it_is_registered_under()
    {
        var registered = TypeUtilities.ProjectAssembly.Where(type =>
            TypeUtilities.GetTypeAlias(type) != TypeAlias.None
        );

        Assert.NotEmpty(registered);
        foreach (var type in registered)
        {
            var alias = TypeUtilities.GetTypeAlias(type);
            Assert.NotEqual(TypeAlias.None, alias);
            // The way back must give the very same class, so two registered classes cannot share
            // an alias.
            Assert.Equal(type, TypeUtilities.GetTypeForAlias(alias));
            // Abstract classes and open generics cannot be instantiated, so their property cannot
            // be read.
            if (!type.IsAbstract && !type.ContainsGenericParameters && typeof(ITypeAlias).IsAssignableFrom(type))
                Assert.Equal(alias, ((ITypeAlias)TypeUtilities.GetUninitializedObject(alias)!).TypeAlias);
        }
    }

    /// <summary>
    /// A class writes its records under the alias its property reports and is read back under the one its attribute
    /// declares, so the two must be the same on every class that reports one, including those that forgot the attribute.
    /// </summary>
    [Fact]
    public void Every_class_that_reports_an_alias_declares_the_same_one()
    {
        // Keeps only classes that can be instantiated, because the property is read from a blank
        // object.
        var reporting = TypeUtilities
            .ProjectAssembly.Where(type =>
                typeof(ITypeAlias).IsAssignableFrom(type)
                && !type.IsAbstract
                && !type.IsInterface
                && !type.ContainsGenericParameters
            )
            .ToList();
        // These carry the attribute but have no property to compare it with, so they are gathered
        // separately and each one counts as a disagreement.
        var declaredOnly = TypeUtilities.ProjectAssembly.Where(type =>
            type.IsDefined(typeof(TypeAliasAttribute), inherit: false) && !typeof(ITypeAlias).IsAssignableFrom(type)
        );

        // Both sides are compared as text. A missing attribute gives "none", which differs from
        // the member name "None", so a class that reports TypeAlias.None without an attribute is
        // listed too.
        var disagreeing = reporting
            .Select(type => (type, declared: Declared(type), reported: Reported(type)))
            .Where(alias => alias.declared != alias.reported)
            .Select(alias => $"{alias.type.FullName}: declares {alias.declared}, reports {alias.reported}")
            .Concat(declaredOnly.Select(type => $"{type.FullName}: declares {Declared(type)}, reports none"))
            .ToList();

        // Without a lower bound, a scan that found nothing would pass with no disagreements.
        Assert.True(reporting.Count > 250, $"Only {reporting.Count} classes report an alias.");
        Assert.True(disagreeing.Count == 0, string.Join("\n", disagreeing));
    }

    /// <summary>
    /// Only an attribute on the class itself counts; one on a base class gives "none" here.
    /// </summary>
    private static string Declared(Type type) =>
        type.GetCustomAttribute<TypeAliasAttribute>(inherit: false)?.typeAlias.ToString() ?? "none";

    private static string Reported(Type type)
    {
        // A property that throws on a blank object becomes an entry in the report, for example
        // "nothing but NullReferenceException". The text matches no alias, so the class is listed
        // and the scan goes on to the others.
        try
        {
            return ((ITypeAlias)RuntimeHelpers.GetUninitializedObject(type)).TypeAlias.ToString();
        }
        catch (Exception problem)
        {
            return $"nothing but {problem.GetType().Name}";
        }
    }

    [Fact]
    public void Saved_classes_are_made_blank_and_unknown_aliases_make_nothing()
    {
        var blank = TypeUtilities.GetUninitializedObject<SerializationContext>(TypeAlias.SerializationContext)!;
        var made = (SerializationContext)TypeUtilities.GetTypeAliasInstance(TypeAlias.SerializationContext)!;

        Assert.Null(blank.AdditionalContext);
        Assert.Equal(SerializationIntention.Default, made.serializationIntention);
        // No class stands behind Unsorted. The lookups give null, and with a value type the
        // generic one gives its default, 0 for int.
        Assert.Null(TypeUtilities.GetTypeAliasInstance(TypeAlias.Unsorted));
        Assert.Null(TypeUtilities.GetUninitializedObject<object>(TypeAlias.Unsorted));
        Assert.Equal(0, TypeUtilities.GetUninitializedObject<int>(TypeAlias.Unsorted));
    }

    [Fact]
    public void A_class_without_an_alias_has_none_and_fails_the_strict_lookup()
    {
        Assert.Equal(TypeAlias.None, TypeUtilities.GetTypeAlias(typeof(TypeUtilitiesTests)));
        // The strict lookup throws where the ordinary one returns None. The message is compared
        // word for word and contains the short type name.
        var error = Assert.Throws<InvalidOperationException>(() => TypeUtilities.GetStrictTypeAlias(typeof(string)));
        Assert.Equal("Тип String не имеет атрибута TypeAliasAttribute", error.Message);
    }

    [Theory]
    [InlineData("Entity", 1001)]
    [InlineData("1001", 1001)]
    [InlineData("7", 7)]
    public void Aliases_are_read_from_member_names_and_numbers(string text, int expected) =>
        Assert.Equal((TypeAlias)expected, TypeUtilities.GetTypeAlias(text));

    /// <summary>
    /// Lookup is case sensitive and takes one name only, although Enum.Parse would accept a
    /// comma-separated list. -1 and 70000 lie outside the range of 0 to 65535.
    /// </summary>
    [Theory]
    [InlineData("entity")]
    [InlineData("Entity, Dimension")]
    [InlineData("-1")]
    [InlineData("70000")]
    public void Texts_that_name_no_member_log_and_give_none(string text)
    {
        Assert.Equal(TypeAlias.None, TypeUtilities.GetTypeAlias(text));
        ExpectError("Для строкового обозначения типа [" + text + "] нет аналога в перечислении TypeAlias");
    }

    [Fact]
    public void Own_declarations_are_listed_without_the_inherited_ones()
    {
        // The filter chooses by namespace, and the result maps alias to class. Classes without an
        // alias of their own must be left out, or None would appear as a key.
        var declared = TypeUtilities.GetTypeAliases(type => type.Namespace == "Korvel.Core.Entities");

        Assert.Equal(typeof(Korvel.Core.Entities.Entity), declared[TypeAlias.Entity]);
        Assert.DoesNotContain(TypeAlias.None, declared.Keys);
    }
}
