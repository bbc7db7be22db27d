using Korvel.Agents.Model;
using Korvel.Services.Localizations;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The hint that a facility needs an agent of the layout's kind to be hired before it works.</summary>
public sealed class FacilityAgentStatView : UIElement
{
    public AgentType agentType;
    public Image? agentTypeIcon;
    public Label? hireAgentOutput;
    public LocalizableText hireAgentLocalize = new();

    private bool _isAlreadyLocalized;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        if (!_isAlreadyLocalized && hireAgentOutput is not null)
        {
            hireAgentOutput.Text = hireAgentLocalize.Localize();
            _isAlreadyLocalized = true;
        }
        if (agentTypeIcon is not null)
            agentTypeIcon.Sprite = UiHelper.AgentTypeSymbolIcon(agentType);
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode) => SceneObject.SetActive(false);
}
