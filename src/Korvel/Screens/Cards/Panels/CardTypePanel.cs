using Korvel.Agents.Model;
using Korvel.Screens.Hud;

namespace Korvel.Screens.Cards;

/// <summary>The badge that tells a directive from a character card, and for a character card the kind of member.</summary>
public sealed class CardTypePanel : SceneComponent
{
    public Image? _cardTypeIcon;
    public Vector3 withCardScale = Vector3.One;
    public Vector3 withAgentScale = Vector3.One;

    public void Show(CardType cardType) => Set(UiHelper.CardTypeIcon(cardType), withCardScale);

    public void Show(AgentType agentType) => Set(UiHelper.AgentTypeSymbolIcon(agentType), withAgentScale);

    private void Set(Sprite? sprite, Vector3 scale)
    {
        if (_cardTypeIcon is null)
            return;
        _cardTypeIcon.Sprite = sprite;
        _cardTypeIcon.Transform.LocalScale = scale;
    }
}
