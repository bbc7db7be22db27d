/*
 * Connects a recruit to the unrest mark in its status effect. SetEntity finds the settings and the
 * recruit, Initialize enables the mark with both, and Disable takes it down through Dispose.
 * SetEntity must therefore run before Initialize.
 */
using Korvel.Core.Bindings;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Recruits.Model;
using Korvel.Ui.AgentPanels;

namespace Korvel.Agents.Indicators;

/// <summary>Shows over a recruit how close he is to deserting, until he signs a contract.</summary>
[TypeAlias(TypeAlias.RecruitUnrestIndicatorController)]
public sealed class RecruitUnrestIndicatorController : EntityController, IDisposable
{
    private RecruitUnrestIndicatorSettings _settings = null!;
    private UnrestLevel? _unrestLevel;
    private RecruitController? _recruit;

    public override TypeAlias TypeAlias => TypeAlias.RecruitUnrestIndicatorController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<RecruitUnrestIndicatorSettings>();
        // Null when the main controller is not a RecruitController; Initialize then shows nothing.
        _recruit = EntityBindingsUtility.ExistingMainController(entity) as RecruitController;
    }

    public override Task<bool> Initialize()
    {
        if (_recruit is { } recruit)
        {
            _unrestLevel = recruit.AgentStatusEffect?.UnrestLevel;
            _unrestLevel?.Enable(recruit, _settings);
        }
        return base.Initialize();
    }

    public override void Disable()
    {
        base.Disable();
        Dispose();
    }

    public void Dispose()
    {
        _unrestLevel?.Disable();
        // Forgetting the mark makes a second Dispose do nothing, so Dispose may also be called
        // after Disable.
        _unrestLevel = null;
    }
}
