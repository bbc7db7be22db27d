/*
 * Checks MarkedTypes, which finds types by attribute or by field name, against plain reflection
 * over this test assembly. The fixtures at the end set the traps: a base declared later, a generic
 * base, nested types, a base in another assembly. Where whole results are compared, in order,
 * every type in the assembly takes part, not only the fixtures.
 */
using System.ComponentModel;
using System.Reflection;

namespace Korvel.Engine.Tests.Frames;

public class MarkedTypesTests
{
    private static readonly Assembly Here = typeof(MarkedTypesTests).Assembly;

    /// <summary>
    /// One attribute that says it is inherited, one that says it is not, and one from the
    /// framework; the search must treat the three alike.
    /// </summary>
    public static TheoryData<Type> Attributes =>
        [typeof(MarkAttribute), typeof(OwnMarkAttribute), typeof(DesignerCategoryAttribute)];

    [Theory]
    [MemberData(nameof(Attributes))]
    public void The_types_found_by_their_marks_are_those_that_reflection_finds_in_the_same_order(Type attribute)
    {
        var all = Here.GetTypes();

        Assert.Equal(all.Where(type => type.IsDefined(attribute, inherit: false)), MarkedTypes.In(Here, attribute));
        Assert.Equal(all.Where(type => OwnOrBase(type, attribute)), MarkedTypes.In(Here, attribute, orBases: true));
    }

    [Fact]
    public void A_mark_reaches_the_classes_below_it_through_bases_declared_later_generic_bases_and_other_assemblies()
    {
        var found = MarkedTypes.In(Here, typeof(MarkAttribute), orBases: true);

        // A superset is enough here, so further marked types may be added to the assembly.
        Assert.Superset(
            new HashSet<Type>
            {
                typeof(DerivedFirst),
                typeof(DerivedDeeper),
                typeof(FromGenericMark),
                typeof(MarkedStruct),
                typeof(Outer.NestedMarked),
                typeof(Outer.NestedDerived),
            },
            found.ToHashSet()
        );
        Assert.DoesNotContain(typeof(Unmarked), found);
        // The attribute sits on Component itself, in the framework, so this type turns up only
        // when bases count.
        Assert.Contains(typeof(FromFramework), MarkedTypes.In(Here, typeof(DesignerCategoryAttribute), orBases: true));
        Assert.DoesNotContain(typeof(FromFramework), MarkedTypes.In(Here, typeof(DesignerCategoryAttribute)));
    }

    [Fact]
    public void The_types_that_declare_a_field_are_found_by_its_name_alone()
    {
        const BindingFlags Any =
            BindingFlags.Public
            | BindingFlags.NonPublic
            | BindingFlags.Static
            | BindingFlags.Instance
            | BindingFlags.DeclaredOnly;

        var found = MarkedTypes.Declaring(Here, nameof(Unmarked.Kind));

        Assert.Equal(Here.GetTypes().Where(type => type.GetField(nameof(Unmarked.Kind), Any) is not null), found);
        // One field is static and the other an instance field. A further type here that declares a
        // Kind would break this exact list.
        Assert.Equal([typeof(Unmarked), typeof(Outer.NestedMarked)], found);
    }

    /// <summary>
    /// Asks each class of the chain for its own attributes only, so OwnMark on Marked counts for
    /// DerivedFirst although that attribute is declared as not inherited.
    /// </summary>
    private static bool OwnOrBase(Type? type, Type attribute)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsDefined(attribute, inherit: false))
                return true;
        }
        return false;
    }
}

[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct, Inherited = true)]
internal sealed class MarkAttribute : Attribute;

[AttributeUsage(AttributeTargets.Class, Inherited = false)]
internal sealed class OwnMarkAttribute : Attribute;

// Declared before the class it derives from, which is marked only through its own base: the search comes back to it.
internal class DerivedDeeper : DerivedFirst;

internal class DerivedFirst : Marked;

[Mark]
[OwnMark]
internal class Marked;

[Mark]
internal class GenericMark<T>;

internal sealed class FromGenericMark : GenericMark<int>;

[Mark]
internal struct MarkedStruct;

internal sealed class Unmarked
{
    public static readonly int Kind = 1;
}

internal static class Outer
{
    [Mark]
    internal sealed class NestedMarked
    {
        public readonly int Kind = 2;
    }

    internal sealed class NestedDerived : Marked;
}

internal sealed class FromFramework : Component;
