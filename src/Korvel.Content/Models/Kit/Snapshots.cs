namespace Korvel.Content.Models;

/// <summary>Pictures of rooms and things for screens. A model is not made until its picture is first shown.</summary>
public static class Snapshots
{
    /// <summary>A facility or prop, square, from nearer its front than the game's camera.</summary>
    public static Sprite Of(string name, Func<Model> model, float size = 256) =>
        Of(name, () => model().ToObject(name), size);

    /// <summary>The same picture of an object already made, such as a template that a scene shows.</summary>
    public static Sprite Of(string name, Func<SceneObject> made, float size = 256) =>
        Sprite.FromModel(name, made, new(size), new() { Pitch = 28, Yaw = 35 });

    /// <summary>A room as the player sees it, four by three.</summary>
    public static Sprite OfRoom(string name, Func<Model> model, float width = 512) =>
        Sprite.FromModel(name, () => model().ToObject(name), new(width, width * .75f), new() { Pitch = 40 });
}
