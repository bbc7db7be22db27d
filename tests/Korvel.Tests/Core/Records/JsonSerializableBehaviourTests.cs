/*
 * Covers writing the JSON-capable components of a scene object to an array and reading them back
 * into another object. Holder builds matching source and target objects, so whatever the target
 * holds after FromJson came from the text.
 */
using System.Text.Json.Nodes;
using Korvel.Core.Entities;
using Korvel.Core.Records;

namespace Korvel.Tests.Core.Records;

public class JsonSerializableBehaviourTests : EngineTest
{
    [Fact]
    public void The_json_components_of_an_object_round_trip_and_an_unknown_id_is_logged_and_skipped()
    {
        var source = Holder();
        var values = source.Require<TestJsonSerializableBehavior>();
        (values.intValue, values.stringValue) = (7, "crate");
        values.testClasses = [new TestClass { number = 3, text = "lid" }];
        var json = source.Require<JsonSerializableBehaviour>().ToJson();

        var target = Holder();
        var elements = (JsonArray)JsonNode.Parse(json)!;
        // The unknown element goes in first, so the values asserted below can only arrive if
        // loading carries on after skipping it.
        elements.Insert(0, new JsonObject { [JsonKeys.SceneComponent] = "Gone", [JsonKeys.Data] = new JsonObject() });
        target.Require<JsonSerializableBehaviour>().FromJson(elements.ToJsonString());

        var copy = target.Require<TestJsonSerializableBehavior>();
        Assert.Equal(
            (7, "crate", 3, "lid"),
            (copy.intValue, copy.stringValue, copy.testClasses[0].number, copy.testClasses[0].text)
        );
        ExpectError("Holder – отсутствует компонент Gone");
    }

    [Fact]
    public void An_object_without_json_components_writes_an_empty_array()
    {
        var behaviour = new SceneObject("Empty").Spawn().Add(new JsonSerializableBehaviour());
        var json = behaviour.ToJson();

        behaviour.FromJson(json);
        Assert.Equal("[]", json);
        // Valid JSON is not sufficient: the root must be an array, and an object is rejected with
        // an exception.
        Assert.Throws<System.Text.Json.JsonException>(() => behaviour.FromJson("{}"));
    }

    private SceneObject Holder()
    {
        var holder = new SceneObject("Holder").Spawn();
        holder.Add(new TestJsonSerializableBehavior());
        holder.Add(new JsonSerializableBehaviour());
        // One engine step runs before the object is handed out, so source and target both start
        // from the same point.
        Step();
        return holder;
    }
}
