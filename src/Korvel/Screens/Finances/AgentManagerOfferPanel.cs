using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Finances;

/// <summary>An officer offered where his bonus would help, with what he brings.</summary>
public sealed class AgentManagerOfferPanel : UIElement
{
    /// <summary>Opens the store at the offered officer; what it does is the layout's.</summary>
    public Button? _hireButton;
    public ManagerConfig? _agentConfig;

    /// <summary>The screen the panel sits in, so that hiring can come back to it.</summary>
    public UiElementType currentElement;

    protected override void OnShow(object? obj, TransitionMode mode) => SceneObject.SetActive(true);

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);

    /// <summary>The income bonus of the offered officer, such as "+10%".</summary>
    public string GetEffectValue()
    {
        var config = _agentConfig ?? throw new InvalidOperationException($"{SceneObject.Name} offers no officer.");
        foreach (var effect in config.effects)
        {
            if (effect is RegularIncomeIncreaseEffectConfig income)
                return "+" + income.Value.ToString(CultureInfo.InvariantCulture) + "%";
        }
        throw new ArgumentException("Agent config does not have effect of type RegularIncomeIncreaseEffectConfig");
    }
}
