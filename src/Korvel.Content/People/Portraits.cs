using Korvel.Content.Models;

namespace Korvel.Content.People;

/// <summary>Pictures of people for screens. Nothing is rendered until a picture is first shown.</summary>
public static class Portraits
{
    /// <summary>Head and shoulders, square.</summary>
    public static Sprite Bust(Costume costume, float size = 256) =>
        Sprite.FromModel(
            $"{costume.Name} portrait",
            () => (costume with { Size = 1 }).Posed(Chores.StandAtAttention).ToObject(costume.Name),
            new(size),
            new()
            {
                Pitch = 12,
                Yaw = 198,
                Margin = 0,
                Focus = new Bounds(new(0, 5.95f, 0), new(3.6f, 4.7f, 1)),
            }
        );

    /// <summary>The whole person caught in an action, for cards and offers.</summary>
    public static Sprite FullLength(
        Costume costume,
        PersonState state,
        double at = 0,
        Model? item = null,
        float height = 480
    ) =>
        Sprite.FromModel(
            $"{costume.Name} {state.Name}",
            () => costume.Posed(state, at, item).ToObject(costume.Name),
            new(height * .75f, height),
            new() { Pitch = 12, Yaw = 208 }
        );
}
