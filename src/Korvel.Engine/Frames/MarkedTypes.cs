using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;

namespace Korvel.Engine.Frames;

/// <summary>
/// Finds the types of an assembly that carry an attribute or declare a field, read from the assembly's tables: asking
/// reflection for every type of a large assembly loads them all, thousands of types, a good part of the start; these
/// load only the types found, and the bases they are checked against. The types come in the order of their
/// declaration, as <see cref="Assembly.GetTypes"/> lists them.
/// </summary>
public static class MarkedTypes
{
    /// <summary>The types that carry the attribute, matched by its name and namespace.</summary>
    /// <param name="orBases">Also the classes one of whose bases carries it, wherever the base is declared.</param>
    public static IReadOnlyList<Type> In(Assembly assembly, Type attribute, bool orBases = false)
    {
        var reader = Open(assembly);
        var marked = new HashSet<TypeDefinitionHandle>();
        foreach (var handle in reader.CustomAttributes)
        {
            var found = reader.GetCustomAttribute(handle);
            if (found.Parent.Kind == HandleKind.TypeDefinition && Is(reader, found.Constructor, attribute))
                marked.Add((TypeDefinitionHandle)found.Parent);
        }
        if (orBases)
            AddDerived(assembly, reader, attribute, marked);
        return Load(assembly, marked);
    }

    /// <summary>The types that declare a field of that name, static or not.</summary>
    public static IReadOnlyList<Type> Declaring(Assembly assembly, string field)
    {
        var reader = Open(assembly);
        var declaring = new HashSet<TypeDefinitionHandle>();
        foreach (var handle in reader.FieldDefinitions)
        {
            var definition = reader.GetFieldDefinition(handle);
            if (reader.StringComparer.Equals(definition.Name, field))
                declaring.Add(definition.GetDeclaringType());
        }
        return Load(assembly, declaring);
    }

    private static unsafe MetadataReader Open(Assembly assembly) =>
        assembly.TryGetRawMetadata(out var blob, out var length)
            ? new MetadataReader(blob, length)
            : throw new InvalidOperationException($"The metadata of {assembly.GetName().Name} cannot be read.");

    private static Type[] Load(Assembly assembly, HashSet<TypeDefinitionHandle> types)
    {
        var rows = types.Select(handle => MetadataTokens.GetRowNumber(handle)).Order();
        return
        [
            .. rows.Select(row =>
                assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(MetadataTokens.TypeDefinitionHandle(row)))
            ),
        ];
    }

    /// <summary>
    /// A class whose base is marked is marked too, however deep: a base of the same assembly by the marks found, one of
    /// another by reflection, once for each.
    /// </summary>
    private static void AddDerived(
        Assembly assembly,
        MetadataReader reader,
        Type attribute,
        HashSet<TypeDefinitionHandle> marked
    )
    {
        var local = new List<(TypeDefinitionHandle Type, TypeDefinitionHandle Base)>();
        var elsewhere = new Dictionary<EntityHandle, bool>();
        foreach (var handle in reader.TypeDefinitions)
        {
            var declared = Definition(reader, reader.GetTypeDefinition(handle).BaseType);
            if (declared.IsNil)
                continue;
            if (declared.Kind == HandleKind.TypeDefinition)
            {
                local.Add((handle, (TypeDefinitionHandle)declared));
                continue;
            }
            if (!elsewhere.TryGetValue(declared, out var carries))
                elsewhere[declared] = carries = Carries(
                    assembly.ManifestModule.ResolveType(MetadataTokens.GetToken(declared)),
                    attribute
                );
            if (carries)
                marked.Add(handle);
        }
        // A base may be declared after the class that derives from it, so this repeats until nothing is added.
        for (var grew = true; grew; )
        {
            grew = false;
            foreach (var (type, declared) in local)
                grew |= marked.Contains(declared) && marked.Add(type);
        }
    }

    private static bool Carries(Type? type, Type attribute)
    {
        for (; type is not null; type = type.BaseType)
        {
            if (type.IsDefined(attribute, inherit: false))
                return true;
        }
        return false;
    }

    /// <summary>The class that a base names: itself, or the generic class of which it is an instance.</summary>
    private static EntityHandle Definition(MetadataReader reader, EntityHandle baseType)
    {
        if (baseType.Kind != HandleKind.TypeSpecification)
            return baseType;
        var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)baseType).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return default;
        _ = signature.ReadSignatureTypeCode();
        return signature.ReadTypeHandle();
    }

    /// <summary>Whether an attribute's constructor, read from the metadata, is one of <paramref name="attribute"/>'s.</summary>
    internal static bool Is(MetadataReader reader, EntityHandle constructor, Type attribute)
    {
        if (constructor.Kind == HandleKind.MethodDefinition)
        {
            var owner = reader.GetMethodDefinition((MethodDefinitionHandle)constructor).GetDeclaringType();
            var type = reader.GetTypeDefinition(owner);
            return IsNamed(reader, type.Namespace, type.Name, attribute);
        }
        if (constructor.Kind != HandleKind.MemberReference)
            return false;
        var parent = reader.GetMemberReference((MemberReferenceHandle)constructor).Parent;
        if (parent.Kind != HandleKind.TypeReference)
            return false;
        var reference = reader.GetTypeReference((TypeReferenceHandle)parent);
        return IsNamed(reader, reference.Namespace, reference.Name, attribute);
    }

    private static bool IsNamed(MetadataReader reader, StringHandle space, StringHandle name, Type attribute) =>
        reader.StringComparer.Equals(name, attribute.Name)
        && reader.StringComparer.Equals(space, attribute.Namespace ?? "");
}
