using Korvel.Agents.Model;
using Korvel.Core.Singletons;
using Korvel.Ui.AgentPanels;

namespace Korvel.Shell.Effects;

/// <summary>
/// The catalogue of the base's world effects, one authored description per kind, and one operation per kind.
/// Effects that are not parented to their target live under it. Each operation gives null when nothing was shown.
/// </summary>
public sealed class EffectsManager : SingletonBehaviour<EffectsManager>
{
    private const string ShadowMark = "shadow";

    public WorldEffectInfo numberIndicatorEffect = new();
    public WorldEffectInfo facilityDeactivatedIndicator = new();
    public WorldEffectInfo barEffect = new();
    public WorldEffectInfo barWithHeaderEffect = new();
    public WorldEffectInfo pointerArrow = new();
    public WorldEffectInfo facilityUpgrade = new();
    public WorldEffectInfo basicAgentStatusEffect = new();
    public WorldEffectInfo recruitStatusEffect = new();
    public WorldEffectInfo enemyHumanStatusEffect = new();

    /// <summary>The holder of the canvas effects over the world.</summary>
    public WorldSpaceEffects? worldSpaceEffects;

    // TODO(agents): the recruits' training and rank effects.
    // TODO(hud): the currency magnets, started from the HUD and from the world.
    public WorldEffectInfo towerHealthEffect = new();

    public IStatusBarWorldEffect? ShowBar(SceneTransform target) =>
        barEffect.Show<StatusBarWorldEffect>(target, out var bar) ? bar : null;

    public Bases.Modules.DefenseTowerHealthEffect? ShowTowerHealthEffect(SceneTransform target) =>
        towerHealthEffect.Show<Bases.Modules.DefenseTowerHealthEffect>(target, out var bar) ? bar : null;

    public IStatusBarWithHeaderWorldEffect? ShowBarWithHeader(SceneTransform target) =>
        barWithHeaderEffect.Show<StatusBarWithHeaderWorldEffect>(target, out var bar) ? bar : null;

    public WorldEffect? ShowNumberIndicatorEffect(SceneTransform target, int value, bool showZero) =>
        numberIndicatorEffect.Show(target, out var effect, new NumberEffectSettings(showZero, value)) ? effect : null;

    /// <summary><paramref name="info"/> is handed to the icon; the owner passes later values with UpdateValue.</summary>
    public WorldEffect? ShowFacilityDeactivatedEffect(SceneTransform target, object info) =>
        facilityDeactivatedIndicator.Show(target, out var effect, info) ? effect : null;

    /// <summary>The panel over an agent, hung from his status root; enemies and recruits have panels of their own.</summary>
    public IAgentStatusEffectable? GetAgentStatusEffect(BaseAgentController agent) =>
        agent.AgentType switch
        {
            Korvel.Agents.Model.AgentType.Enemy => GetEnemyHumanAgentStatusEffect(agent),
            Korvel.Agents.Model.AgentType.Recruit => GetRecruitStatusEffect(agent),
            _ => GetStatusEffect(basicAgentStatusEffect, agent),
        };

    public IAgentStatusEffectable? GetEnemyHumanAgentStatusEffect(BaseAgentController agent) =>
        GetStatusEffect(enemyHumanStatusEffect, agent);

    public IAgentStatusEffectable? GetRecruitStatusEffect(BaseAgentController agent) =>
        GetStatusEffect(recruitStatusEffect, agent);

    public WorldEffect? ShowWorldPointer(SceneTransform target) =>
        pointerArrow.Show(target, out var effect) ? effect : null;

    /// <summary>Trolleys show no count of the food they carry.</summary>
    /// <summary>Clears every canvas effect over the world.</summary>
    public void ReleaseEffects() => worldSpaceEffects?.ReleaseEffects();

    public void ShowTrolleyFoodsIndicator(SceneObject? indicatorPoint, int foodsDelivering) { }

    /// <summary>A flash over every mesh of the tier that is shown, skinned ones after the others.</summary>
    public void ShowFacilityUpgrade(SceneObject tier)
    {
        ShowFacilityUpgrade(tier, tier.GetAllInChildren<MeshRenderer>());
        ShowFacilityUpgrade(tier, tier.GetAllInChildren<SkinnedMeshRenderer>());
    }

    /// <summary>Shadows are meshes too, but nothing to flash.</summary>
    public void ShowFacilityUpgrade<T>(SceneObject tier, IEnumerable<T> renderers)
        where T : Renderer
    {
        foreach (var renderer in renderers)
        {
            if (!renderer.SceneObject.Name.Contains(ShadowMark, StringComparison.OrdinalIgnoreCase))
                facilityUpgrade.Show(renderer.Transform, out _, renderer.Bounds);
        }
    }

    /// <summary>A pooled panel handed out again is shown afresh, as a new one shows itself.</summary>
    private static AgentStatusEffectView? GetStatusEffect(WorldEffectInfo info, BaseAgentController agent)
    {
        if (agent.StatusEffectTransform is not { } anchor)
            return null;
        if (!info.Show<AgentStatusEffectView>(anchor.Root.Transform, out var view) || view is null)
            return null;
        view.Show();
        return view;
    }
}
