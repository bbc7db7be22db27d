/*
 * Exercises saving with a component that stores only some of its fields. SaveBinary and LoadBinary
 * handle three values in the same order, and loading returns the remaining fields to their
 * defaults. TestClass stands apart from that path.
 */
using Korvel.Core.Attributes;
using Korvel.Core.Blueprints;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Services.Sources;

namespace Korvel.Core.Entities;

/// <summary>Values of the test scene. Saves its text, number and alias; an absent text is saved as empty.</summary>
[TypeAlias(TypeAlias.TestComponent)]
[Category("Test")]
public sealed class TestComponent : Component, IBinarySerializable
{
    public string? testString;
    public int testInt;

    [RestrictAlias(AliasRestriction.RefContexts)]
    public TypeAlias refAlias;

    public SceneObjectSource objectSource = new();

    [AssetLabel]
    public string assetLabel = "";

    [ProductId]
    public string productId = "";
    public string validation = "";

    public override TypeAlias TypeAlias => TypeAlias.TestComponent;

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // The writer throws on null, hence the fallback. A null text with number 5 is written as a
        // zero length byte, then 5 in four bytes; it loads back as empty, not null.
        writer.Write(testString ?? "");
        writer.Write(testInt);
        writer.WriteTypeAlias(refAlias);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        testString = reader.ReadString();
        testInt = reader.ReadInt32();
        refAlias = reader.ReadTypeAlias();
        // These are not in the stream, so they are reset lest a reused instance keep old values.
        objectSource = new SceneObjectSource();
        (assetLabel, productId, validation) = ("", "", "");
    }
}

/// <summary>A plain record of the test scene.</summary>
public sealed class TestClass
{
    public int number;
    public string text = "";
}

public sealed class TestComponentBuilder : ComponentBuilder<TestComponent>;
