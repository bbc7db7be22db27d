using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Engine.Frames;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>
/// The arrow that a quest's pin puts on the control that does what the quest asks: the build button of the plot it
/// opens, the upgrade of the station it picks, the hire of the staff it asks for, the next step of a party's mission.
/// One at a time; it goes when its control is pressed or leaves the screen.
/// </summary>
public static class QuestPointer
{
    private static SceneObject? _arrow;
    private static SceneObject? _control;
    private static Button? _button;

    /// <summary>The control the arrow stands on while it shows.</summary>
    public static SceneObject? Control => _arrow.IsAlive() && _arrow!.ActiveInHierarchy ? _control : null;

    /// <summary>Puts the arrow on the control, taking it from wherever it was; none takes it down.</summary>
    public static void Show(SceneObject? control)
    {
        if (control is null || !control.IsAlive())
        {
            Hide();
            return;
        }
        if (ReferenceEquals(control, _control) && _arrow.IsAlive())
            return;
        Hide();
        if (TutorialManager.Instance?.questPointer is not { } template)
            return;
        _control = control;
        _arrow = Cloner.Instantiate(template, control.Transform);
        _arrow.Add(new QuestPointerArrow());
        _arrow.SetActive(true);
        _button = control.Get<Button>();
        _button?.OnClick.AddListener(Hide);
    }

    /// <summary>On a plot's construction screen: its build button.</summary>
    public static void ShowBuild(UIElement? screen) =>
        Show(screen is ModuleConstructionScreen { buildButton: { } build } ? build.SceneObject : null);

    /// <summary>On a room's screen: the upgrade of the facility the quest asks for, or of the one chosen.</summary>
    public static void ShowUpgrade(UIElement? screen, IFacility? facility)
    {
        var buttons = screen?.SceneObject.GetAllInChildren<FacilityUpgradeButton>() ?? [];
        var shown = buttons.Where(static b => b.button is { } button && button.SceneObject.ActiveInHierarchy).ToList();
        var chosen = shown.FirstOrDefault(b => ReferenceEquals(b.Facility, facility)) ?? shown.FirstOrDefault();
        Show(chosen?.button?.SceneObject);
    }

    /// <summary>On the staff screen: the hire button of the trade.</summary>
    public static void ShowHire(UIElement? screen, AgentType trade)
    {
        var panels = screen?.SceneObject.GetAllInChildren<GuildPanel>() ?? [];
        var panel = panels.FirstOrDefault(p => p.Guild?.AgentType == trade && p.SceneObject.ActiveInHierarchy);
        Show(panel?.hireButton.button?.SceneObject);
    }

    public static void Hide()
    {
        _button?.OnClick.RemoveListener(Hide);
        _button = null;
        if (_arrow.IsAlive())
            _arrow!.Destroy();
        _arrow = null;
        _control = null;
    }

    [OnLaunch]
    private static void Reset() => (_arrow, _control, _button) = (null, null, null);

    /// <summary>Takes the arrow down once its control leaves the screen, so that it is not there when it comes back.</summary>
    private sealed class QuestPointerArrow : SceneComponent
    {
        protected override void OnDisabled()
        {
            if (ReferenceEquals(SceneObject, _arrow))
                Hide();
        }
    }
}
