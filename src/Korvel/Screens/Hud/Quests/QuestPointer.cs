using Korvel.Agents.Model;
using Korvel.Bases.Facilities;
using Korvel.Engine.Frames;
using Korvel.Quests.Tutorials;
using Korvel.Screens.Agents;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Where the quest's arrow stands beside its control.</summary>
public enum QuestPointerSide
{
    Above,
    Right,
    Left,
}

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
    public static SceneObject? Control =>
        _arrow.IsAlive() && _arrow!.ActiveInHierarchy && _control?.ActiveInHierarchy == true ? _control : null;

    /// <summary>
    /// Puts the arrow on the control, taking it from wherever it was; none takes it down. From beside it, the arrow
    /// leaves a heading just above the control readable, or from the left a count above it by the window's edge.
    /// </summary>
    public static void Show(SceneObject? control, QuestPointerSide side = QuestPointerSide.Above)
    {
        if (control is null || !control.IsAlive())
        {
            Hide();
            return;
        }
        if (ReferenceEquals(control, _control) && _arrow.IsAlive())
            return;
        Hide();
        var manager = TutorialManager.Instance;
        var chosen = side switch
        {
            QuestPointerSide.Right => manager?.questPointerBeside,
            QuestPointerSide.Left => manager?.questPointerLeft,
            _ => null,
        };
        if ((chosen ?? manager?.questPointer) is not { } template)
            return;
        _control = control;
        // The arrow stands on a stand-in that follows the control from the top of its screen, so that neither a
        // list's mask nor what is drawn after the control hides it.
        var stand = RectTransform.NewObject("QuestPointerStand");
        stand.Transform.SetParent(ScreenOf(control).Transform, keepWorldPose: false);
        var follower = stand.Add(new QuestPointerArrow { control = control.RectTransform });
        follower.Follow();
        _arrow = stand;
        Cloner.Instantiate(template, stand.Transform).SetActive(true);
        _button = control.Get<Button>();
        _button?.OnClick.AddListener(Hide);
    }

    /// <summary>The outermost object above the control that is a screen, or the control's root when none is.</summary>
    private static SceneObject ScreenOf(SceneObject control)
    {
        var screen = control;
        for (var node = control.Transform; node is not null; node = node.Parent)
            if (node.SceneObject.Get<UIElement>() is { UiElementType: not UiElementType.Unknown })
                screen = node.SceneObject;
        return screen;
    }

    /// <summary>
    /// On a plot's construction screen: its build button, from the left, since the engineers' count stands just above
    /// it and the button ends at the window's edge.
    /// </summary>
    public static void ShowBuild(UIElement? screen) =>
        Show(
            screen is ModuleConstructionScreen { buildButton: { } build } ? build.SceneObject : null,
            QuestPointerSide.Left
        );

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

    /// <summary>
    /// Lies over the control after every frame, as large as it is, and takes the arrow down once the control leaves
    /// the screen, so that it is not there when the control comes back.
    /// </summary>
    private sealed class QuestPointerArrow : SceneComponent
    {
        public RectTransform? control;

        public void Follow()
        {
            if (control is null || SceneObject.RectTransform is not { } stand)
                return;
            stand.SetAnchors(new(0.5f, 0.5f), new(0.5f, 0.5f));
            stand.Pivot = control.Pivot;
            stand.SizeDelta = control.Rect.Size;
            stand.Transform.Position = control.Transform.Position;
            stand.Transform.SiblingIndex = stand.Transform.Parent?.ChildCount - 1 ?? 0;
        }

        protected override void OnLateUpdate()
        {
            if (!ReferenceEquals(SceneObject, _arrow))
                return;
            if (control is null || !control.SceneObject.ActiveInHierarchy)
                Hide();
            else
                Follow();
        }

        protected override void OnDisabled()
        {
            if (ReferenceEquals(SceneObject, _arrow))
                Hide();
        }
    }
}
