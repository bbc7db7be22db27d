/*
 * Drives the tabbed panel over an agent by deciding which groups of elements may be seen. Show
 * switches the elements off, listens to their OnTabShowRequire event and opens all tabs; after
 * that the elements ask for or release their tab through the event. The handler weighs a request
 * against _currentStatusType, which names the tab in charge. Hide and Dispose end the listening.
 */
using System.Collections;
using Korvel.Shell.Effects;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// The small panel floating over an agent. Its elements sit in tabs of rising priority: an element that needs the
/// player's eye asks for its tab, which hides the tabs below it until it lets go.
/// </summary>
public sealed class AgentStatusEffectView : WorldEffect, IAgentStatusEffectable, IEnumerable<AgentStatusElement>
{
    public Canvas? canvas;
    public List<AgentStatusEffectTab> statusEffectTabs = [];
    public AgentStatusHealthBar healthBar = new();
    public InteractionProgressBar progressBar = new();
    public AlertIcon alertIcon = new();
    public UnrestLevel unrestLevel = new();
    public NeedsAndStats needsAndStats = new();
    public AimTarget aimTarget = new();
    public RewardActionClick rewardActionClick = new();

    private AgentStatusEffectType _currentStatusType = AgentStatusEffectType.All;

    public AgentStatusHealthBar HealthBar => healthBar;
    public InteractionProgressBar InteractionProgressBar => progressBar;
    public AlertIcon AlertIcon => alertIcon;
    public UnrestLevel UnrestLevel => unrestLevel;
    public NeedsAndStats NeedsAndStats => needsAndStats;
    public AimTarget AimTarget => aimTarget;
    public RewardActionClick RewardActionClick => rewardActionClick;

    /// <summary>The tab now holding the panel.</summary>
    public AgentStatusEffectType CurrentStatusType => _currentStatusType;

    protected override void OnCreated() => Show();

    public void Show()
    {
        if (canvas is not null)
            canvas.Enabled = true;
        foreach (var element in this)
        {
            element.SetActive(false);
            // Removing the handler first keeps a single subscription when Show runs twice with no
            // Hide between.
            element.OnTabShowRequire -= OnTabShowRequire;
            element.OnTabShowRequire += OnTabShowRequire;
        }
        ShowAllTabs();
    }

    public void Hide()
    {
        if (canvas is not null)
            canvas.Enabled = false;
        foreach (var element in this)
            element.OnTabShowRequire -= OnTabShowRequire;
    }

    public new void Dispose()
    {
        // Hide comes first, so the releases that elements send from Disable no longer reach this
        // panel.
        Hide();
        foreach (var element in this)
            element.Disable();
        base.Dispose();
    }

    /// <summary>
    /// Show, Hide and Dispose reach the elements through this sequence, so an element left out of
    /// it would not have its tab requests heard.
    /// </summary>
    public IEnumerator<AgentStatusElement> GetEnumerator()
    {
        yield return healthBar;
        yield return progressBar;
        yield return alertIcon;
        yield return unrestLevel;
        yield return needsAndStats;
        yield return aimTarget;
        yield return rewardActionClick;
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void OnTabShowRequire(object? sender, StatusEffectArg arg)
    {
        // A lower tab can neither take nor free the panel: while Rewards (50) holds it, a release
        // from NeedsAndStats (25) is dropped.
        if (arg.TabType < _currentStatusType)
            return;
        if (!arg.IsShow)
        {
            // No earlier holder is remembered, so a release opens all tabs rather than handing the
            // panel back.
            ShowAllTabs();
            return;
        }
        foreach (var tab in statusEffectTabs)
            tab.DisableActive(arg.TabType);
        _currentStatusType = arg.TabType;
    }

    private void ShowAllTabs()
    {
        foreach (var tab in statusEffectTabs)
            tab.SetActive(true);
        _currentStatusType = AgentStatusEffectType.All;
    }
}
