/*
 * Shows the staff count of one guild against its cap and publishes whether it is full. Show finds
 * the guild for an agent type, listens for hires and dismissals of that type and draws at once;
 * each such message runs UpdateText, which sets IsFull for the manipulator panels to follow. Hide
 * stops the listening but keeps the guild and the last IsFull.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Combat.Messages;
using Korvel.Recruits.Staff;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;

namespace Korvel.Screens.Cards;

/// <summary>How full the guild is that a character card's member would join, as "3/6".</summary>
public sealed class GuildMembersCountPanel : SceneComponent
{
    public Label? _countText;
    public Image? _guildIcon;
    public ColoredStatePanel? _coloredState;
    public SceneObject? _unavailableGuildPanel;

    private readonly ReactiveProperty<bool> _isFull = new(false);
    private readonly CompositeDisposable _sub = [];
    private GuildController? _guild;

    public ReadOnlyReactiveProperty<bool> IsFull => _isFull;

    public bool IsAvailable => _guild?.IsModuleBuild ?? false;

    public GuildController? Guild => _guild;

    public void Show(AgentType agentType)
    {
        // Throws when there is no current centre as well as when the centre has no such guild; the
        // previous guild and subscriptions are then untouched.
        _guild = Game.CurrentCenter?.StaffController.GetGuildController(agentType)
            ?? throw new InvalidOperationException($"The base has no guild of {agentType}.");
        // Drops the listeners for the previous agent type, which would otherwise still redraw the
        // text.
        _sub.Clear();
        var broker = Game.MessageBroker;
        broker
            ?.Receive<StaffHiredMessage>()
            .Where(agentType, static (m, type) => m.Agent.AgentType == type)
            .Subscribe(this, static (_, panel) => panel.UpdateText())
            .AddTo(_sub);
        broker
            ?.Receive<StaffFiredMessage>()
            .Where(agentType, static (m, type) => m.Agent.AgentType == type)
            .Subscribe(this, static (_, panel) => panel.UpdateText())
            .AddTo(_sub);
        // Drawn by hand once, since the messages only report later changes.
        UpdateText();
        SceneObject.SetActive(true);
        if (_guildIcon is not null)
            _guildIcon.Sprite = UiHelper.AgentTypeSymbolIcon(_guild.AgentType);
    }

    public void Hide()
    {
        SceneObject.SetActive(false);
        _sub.Clear();
    }

    /// <summary>Full means exactly at the cap: a guild over it, as after a cap was lowered, still counts as not full.</summary>
    public void UpdateText()
    {
        if (_guild is not { } guild)
            return;
        var cap = guild.Cap;
        var total = guild.TotalStaffCount;
        _isFull.Value = total == cap;
        _unavailableGuildPanel?.SetActive(!guild.IsModuleBuild);
        // The coloured state is true while there is room: 3 of 6 passes true, 6 of 6 passes false.
        _coloredState?.OnUpdate(!_isFull.Value);
        if (_countText is not null)
            _countText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total, cap);
    }

    protected override void OnDestroyed()
    {
        _sub.Dispose();
        _isFull.Dispose();
    }
}
