using Korvel.Services.Sprites;

namespace Korvel.Screens.Cards;

/// <summary>A tile of the opening's summary for something that is not a card, such as the event's vaccine.</summary>
public sealed class SpecialItemPanel : SceneComponent
{
    public SpriteLoader output = new();

    public void Show(Sprite? sprite) => output.LoadImmediate(new SpriteSource { sprite = sprite }, false);
}
