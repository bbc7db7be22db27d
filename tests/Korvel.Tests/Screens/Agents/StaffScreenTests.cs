/*
 * Checks how the guild panel answers its hire and fire buttons, and what happens when the staff
 * screen is asked for while Settings is up. TestGuild keeps each hire pending until EndHire, so a
 * test can look at the panel before and after a hire resolves. StaffScreenParts builds the panel
 * both for the panel tests and as the template inside the staff screen. The panel tests press, end
 * the hire, call Step and only then read the labels, while the opening test goes through the
 * screen manager and the message broker.
 */
using Korvel.Agents.Model;
using Korvel.Recruits.Sergeants;
using Korvel.Recruits.Staff;
using Korvel.Screens.Agents;
using Korvel.Services.Sources;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;
using Korvel.Tests.Ui;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Handlers;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Agents;

/// <summary>A guild whose hires end when the test says so.</summary>
internal sealed class TestGuild : IGuild
{
    /// <summary>
    /// One entry for each call to Hire, oldest first, so its count tells how many presses got
    /// through to the guild.
    /// </summary>
    public readonly List<TaskCompletionSource<bool>> Hires = [];
    /// <summary>
    /// Both staff counts read this one number, which only a successful EndHire raises and Fire
    /// lowers.
    /// </summary>
    public int Members;

    public AgentType AgentType { get; init; } = AgentType.Cook;
    public bool IsAvailable => true;
    public bool IsActive { get; init; } = true;
    public int TotalStaffCount => Members;
    public int RegularStaffCount => Members;
    public bool CanFireSomeone => true;
    public int Cap { get; init; } = 2;
    public int HireCost { get; init; } = 100;
    public float Salary { get; init; } = 10;
    public float Expenses => RegularStaffCount * Salary;
    public BasicGuildSettings Settings { get; } = new();

    /// <summary>
    /// Hands back a task that stays pending until EndHire. It ignores forFree and takes no money.
    /// </summary>
    public Task<bool> Hire(bool forFree)
    {
        var hire = new TaskCompletionSource<bool>();
        Hires.Add(hire);
        return hire.Task;
    }

    /// <summary>Ends the latest hire, with a new member when it succeeds.</summary>
    public void EndHire(bool hired)
    {
        // The member is added before the task completes, because code awaiting the hire can run
        // inside SetResult and would otherwise read the old count. With no hire begun the index
        // throws, and ending the same hire twice throws in SetResult.
        if (hired)
            Members++;
        Hires[^1].SetResult(hired);
    }

    public bool Fire()
    {
        // Refusing at zero keeps the count from going negative.
        if (RegularStaffCount == 0)
            return false;
        Members--;
        return true;
    }

    public void StartAgentBrains() { }

    public Task Activate() => Task.CompletedTask;

    public void Deactivate() { }
}

internal static class StaffScreenParts
{
    public static readonly Color Full = Color.Hex("#00FF00");
    public static readonly Color Empty = Color.Hex("#FF0000");

    /// <summary>
    /// Puts each button and label on a child of its own, but the coloured plate on the panel's
    /// root, which is where the tests look for the Image. The plate has Full as its first colour
    /// and Empty as its second.
    /// </summary>
    public static GuildPanel Panel(SceneObject parent)
    {
        var root = parent.AddChild(RectTransform.NewObject("Guild"));
        var hire = root.AddChild(RectTransform.NewObject("Hire"));
        var fire = root.AddChild(RectTransform.NewObject("Fire"));
        var plate = root.Add(new Image());
        return root.Add(
            new GuildPanel
            {
                hireButton = hire.Add(new RegularPriceButton { button = hire.Add(new Button()) }),
                fireButton = fire.Add(new Button()),
                agentsCount = root.AddChild(RectTransform.NewObject("Count")).Add(new Label()),
                salary = root.AddChild(RectTransform.NewObject("Salary")).Add(new Label()),
                totalSalary = root.AddChild(RectTransform.NewObject("Total")).Add(new Label()),
                coloredStates = new ColoredStatePanel
                {
                    coloredStates =
                    [
                        new ColoredState
                        {
                            panelType = PanelType.Color,
                            graphic = plate,
                            firstColor = Full,
                            secondColor = Empty,
                        },
                    ],
                },
            }
        );
    }
}

public sealed class GuildPanelTests : AgentWorld
{
    private readonly TestGuild _guild = new() { Members = 1 };
    private readonly GuildPanel _panel;

    public GuildPanelTests()
    {
        Korvel.Tests.Screens.Hud.HudHelper.Spawn();
        // The base has to be loaded first, since the next lines work on the current centre. The
        // cap of 5000 leaves room for the 1000 added, which covers several hires at 100 each.
        LoadBaseWithSafe(Korvel.Bases.Centers.CenterType.Center1);
        SetCashCap(5000);
        Game.CurrentCenter!.MoneyController.AddMoney(1000);
        _panel = StaffScreenParts.Panel(new SceneObject("Screen").Spawn());
        _panel.Show(_guild, TransitionMode.OpenOrClose);
    }

    /// <summary>
    /// The hire button is pressed through its pointer handlers, down and then up, whereas the fire
    /// button is a plain Button and takes Click.
    /// </summary>
    private void PressHire()
    {
        _panel.hireButton.OnPointerDown(default!);
        _panel.hireButton.OnPointerUp(default!);
    }

    private Label Count => _panel.agentsCount!;

    [Fact]
    public void Two_quick_presses_start_one_hire_and_a_refused_hire_leaves_the_button_working()
    {
        // The first hire is still pending at the second press, so that press must not reach the
        // guild.
        PressHire();
        PressHire();
        Assert.Single(_guild.Hires);

        // A refusal completes the task with false and leaves Members at 1, so the label still
        // reads 1/2 and the panel must accept a new press.
        _guild.EndHire(hired: false);
        Step();
        Assert.False(_panel.IsHiring);
        Assert.Equal("1/2", Count.Text);

        PressHire();
        Assert.Equal(2, _guild.Hires.Count);
        _guild.EndHire(hired: true);
        Step();
        Assert.Equal("2/2", Count.Text);
        // Two members at a salary of 10 cost 20, shown with a minus sign as an expense.
        Assert.Equal("-20", _panel.totalSalary!.Text);
    }

    [Fact]
    public void A_guild_at_its_cap_hides_its_hire_button_and_firing_down_to_nobody_greys_the_panel()
    {
        // One member plus this hire makes 2, which equals the cap.
        PressHire();
        _guild.EndHire(hired: true);
        Step();
        Assert.False(_panel.hireButton.SceneObject.ActiveSelf);

        // Firing works at once, without a task, so no Step is needed before reading the label.
        // Going from 2 to 1 drops below the cap and brings the hire button back.
        _panel.fireButton.Click();
        Assert.Equal("1/2", Count.Text);
        Assert.True(_panel.hireButton.SceneObject.ActiveSelf);
        Assert.True(_panel.fireButton.Interactable);

        _panel.fireButton.Click();
        Assert.Equal("0/2", Count.Text);
        Assert.False(_panel.fireButton.Interactable);
        Assert.Equal(StaffScreenParts.Empty, _panel.SceneObject.Get<Image>()!.Color);
        // The salary of a single member is still shown when nobody is left, and only the total
        // falls to zero, without a sign.
        Assert.Equal("-10", _panel.salary!.Text);
        Assert.Equal("0", _panel.totalSalary!.Text);
    }
}

public sealed class StaffScreenOpeningTests : ScreenTest
{
    public StaffScreenOpeningTests()
    {
        Game.Initialize();
        Korvel.Tests.Screens.Hud.HudHelper.Spawn();
    }

    /// <summary>
    /// The template panel sits under Shelf, apart from List, which is the root handed to the screen
    /// for its guild panels.
    /// </summary>
    private static UiElementInfo StaffEntry()
    {
        var screen = RectTransform.NewObject("Staff");
        var list = screen.AddChild(RectTransform.NewObject("List"));
        var template = StaffScreenParts.Panel(screen.AddChild(RectTransform.NewObject("Shelf")));
        screen.Add(new CanvasShowHideHandler { canvas = screen.Add(new Canvas { OverrideSorting = true }) });
        screen.Add(new StaffScreen { guildPanelPrefab = template, guildPanelsRoot = list.RectTransform });
        return new()
        {
            elementType = UiElementType.StaffScreen,
            source = new() { sourceType = SourceType.Project, component = screen.Get<StaffScreen>() },
        };
    }

    [Fact]
    public void The_no_sergeants_notice_opens_the_staff_screen_only_through_the_screen_manager()
    {
        Register(Entry(UiElementType.Settings), StaffEntry());
        // The staff screen is opened and hidden once beforehand, so the message below meets a
        // screen that has already been shown, not one still to be created.
        Show(UiElementType.StaffScreen);
        Step();
        Manager.HideUiElement(UiElementType.StaffScreen);
        Step();
        Show(UiElementType.Settings);
        Step();

        // What the notice does when tapped, while an exclusive screen is up.
        var staff = Show(UiElementType.StaffScreen);
        // The message must not bring the screen up by another way: the request was rejected, and
        // Settings has to remain the one showing.
        Game.MessageBroker!.Publish(new OnNoSergeantsNotificationClickedMessage());
        Step();
        Assert.True(staff.IsRejected);
        Assert.Equal("Settings", Showing());
    }
}
