using Korvel.Agents.Model;
using Korvel.Core.Singletons;
using Korvel.Shell.Holders;
using Korvel.Ui.AgentPanels;

namespace Korvel.Shell.Effects;

/// <summary>
/// The catalogue of the base's world effects, one authored description per kind, and one operation per kind.
/// Effects that are not parented to their target live under it. Each operation gives null when nothing was shown.
/// </summary>
public sealed class EffectsManager : SingletonBehaviour<EffectsManager>
{
    private const string ShadowMark = "shadow";

    /// <summary>The holder of the canvas effects over the world.</summary>
    public WorldSpaceEffects? worldSpaceEffects;

    public WorldEffectInfo numberIndicatorEffect = new();
    public WorldEffectInfo facilityDeactivatedIndicator = new();
    public WorldEffectInfo barEffect = new();
    public WorldEffectInfo barWithHeaderEffect = new();
    public WorldEffectInfo basicAgentStatusEffect = new();
    public WorldEffectInfo recruitStatusEffect = new();
    public WorldEffectInfo enemyHumanStatusEffect = new();
    public WorldEffectInfo pointerArrow = new();
    public WorldEffectInfo facilityUpgrade = new();
    public WorldEffectInfo _recruitFinishedTraining = new();
    public WorldEffectInfo _recruitLevelUp = new();

    /// <summary>Coins that fly from a point of a screen to a counter on the HUD.</summary>
    public WorldEffectInfo _currenciesMagnetEffect = new();

    /// <summary>The same coins, from where a point of the world shows on the screen.</summary>
    public WorldEffectInfo _worldCurrenciesMagnetEffect = new();

    public WorldEffectInfo _defenseTowerHealthBarEffect = new();

    public IStatusBarWorldEffect? ShowBar(SceneTransform target) =>
        barEffect.Show<StatusBarWorldEffect>(target, out var bar) ? bar : null;

    public Bases.Modules.DefenseTowerHealthEffect? ShowTowerHealthEffect(SceneTransform target) =>
        _defenseTowerHealthBarEffect.Show<Bases.Modules.DefenseTowerHealthEffect>(target, out var bar) ? bar : null;

    public IStatusBarWithHeaderWorldEffect? ShowBarWithHeader(SceneTransform target) =>
        barWithHeaderEffect.Show<StatusBarWithHeaderWorldEffect>(target, out var bar) ? bar : null;

    /// <summary>The badge follows <paramref name="value"/> until it is disposed.</summary>
    public WorldEffect? ShowNumberIndicatorEffect(
        SceneTransform target,
        ReadOnlyReactiveProperty<int> value,
        bool showZero
    ) =>
        numberIndicatorEffect.Show(
            target,
            out var effect,
            new NumberEffectHandler.NumberEffectSettings(showZero, value)
        )
            ? effect
            : null;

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

    /// <summary>The coins start at <paramref name="root"/>, a point of a screen.</summary>
    public WorldEffect? ShowCurrenciesMagnetEffect(SceneTransform root, MagnetParticlesContext context) =>
        _currenciesMagnetEffect.Show(root, out var effect, context) ? effect : null;

    /// <summary>The coins start where <paramref name="root"/>, in the world, shows on the screen.</summary>
    public WorldEffect? ShowWorldCurrenciesMagnetEffect(SceneTransform root, MagnetParticlesContext context)
    {
        if (!App.HasCameraController)
            return null;
        var onScreen = App.CameraController.WorldToScreenPoint(root.Position);
        return _worldCurrenciesMagnetEffect.Show<WorldEffect>(new Vector3(onScreen, 0), out var effect, context)
            ? effect
            : null;
    }

    public WorldEffect? ShowRecruitFinishedTrainingEffect(BaseAgentController recruit) =>
        recruit.SceneTransform is { } at && _recruitFinishedTraining.Show(at, out var effect) ? effect : null;

    public WorldEffect? ShowRecruitLevelUpEffect(BaseAgentController recruit) =>
        recruit.SceneTransform is { } at && _recruitLevelUp.Show(at, out var effect) ? effect : null;

    /// <summary>Clears every canvas effect over the world.</summary>
    public void ReleaseEffects() => worldSpaceEffects?.ReleaseEffects();

    /// <summary>Trolleys show no count of the food they carry.</summary>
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
