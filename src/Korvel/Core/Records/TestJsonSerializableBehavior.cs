using Korvel.Core.Entities;

namespace Korvel.Core.Records;

/// <summary>A component of a test scene that shows how a scene component is written as JSON.</summary>
public sealed class TestJsonSerializableBehavior : SceneComponent, IJsonSceneComponent
{
    public int intValue;
    public string stringValue = "";
    public TestClass[] testClasses = [];

    public string Id => nameof(TestJsonSerializableBehavior);

    public string ToJson() => FieldJson.Write(this);

    public void FromJson(string json) => FieldJson.Overwrite(json, this);

    protected override void OnStarted() => Log.Info(ToJson());
}
