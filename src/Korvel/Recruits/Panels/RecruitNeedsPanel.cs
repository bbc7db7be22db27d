/*
 * Shows one recruit's needs and mood and keeps them current while messages come in. OnShow stores
 * the recruit with his needs and deserter controllers, subscribes to their changes, and then draws
 * everything once. After that a needs change goes through OnNeedsChanged to the numbers and
 * colours, while unrest, desertion and contract changes go through UpdateMoodFace. The handlers
 * take nothing from the messages and read the stored controllers again.
 */
using Korvel.Agents.Stats;
using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Recruits.Needs;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;
using Stat = Korvel.Agents.Stats.Stat;

namespace Korvel.Recruits.Panels;

/// <summary>
/// A recruit's food, joy and comfort, each coloured by how well it is met, and his mood: his unrest, or that he is
/// walking out, or that his contract keeps him.
/// </summary>
public sealed class RecruitNeedsPanel : UIElement
{
    public ColoredStatPanel? food;
    public ColoredStatPanel? joy;
    public ColoredStatPanel? comfort;
    public Image? moodFaceImage;

    private RecruitController? _recruit;
    private DeserterController? _deserter;
    private RecruitNeedsController? _needs;

    public RecruitController? Recruit => _recruit;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Anything but a recruit leaves the panel, its stored controllers and its subscriptions
        // untouched.
        if (obj is not RecruitController recruit)
            return;
        _recruit = recruit;
        _deserter = recruit.DeserterController;
        _needs = recruit.RecruitNeedsController;
        if (Game.MessageBroker is { } broker)
        {
            // The broker carries messages about other recruits too, so each filter compares the
            // sender with the panel's stored controller. The comparison runs when a message
            // arrives, not when the subscription is made. UntilPurge ties the subscriptions to
            // this panel's lifetime.
            broker
                .Receive<NeedsChangedMessage>()
                .Where(this, static (message, panel) => message.NeedsController == panel._needs)
                .UntilPurge(this)
                .Subscribe(this, static (_, panel) => panel.OnNeedsChanged());
            broker
                .Receive<RecruitUnrestLevelChangedMessage>()
                .Where(this, static (message, panel) => message.DeserterController == panel._deserter)
                .UntilPurge(this)
                .Subscribe(this, static (_, panel) => panel.UpdateMoodFace());
            broker
                .Receive<RecruitDesertedMessage>()
                .Where(this, static (message, panel) =>
                    message.recruitController.RecruitNeedsController == panel._needs
                )
                .UntilPurge(this)
                .Subscribe(this, static (_, panel) => panel.UpdateMoodFace());
        }
        // A reactive property hands its current value to a new subscriber, so UpdateMoodFace
        // already runs here, before the stats are shown. The fields it reads must therefore be set
        // above.
        recruit.HasContract.UntilPurge(this).Subscribe(this, static (_, panel) => panel.UpdateMoodFace());
        food?.Show(Stat.Food, Value(Stat.Food));
        joy?.Show(Stat.Joy, Value(Stat.Joy));
        comfort?.Show(Stat.Comfort, Value(Stat.Comfort));
        Recolour();
        // Must follow Recolour: with a contract it also changes the colour of the three stats, and
        // Recolour would otherwise have the last word.
        UpdateMoodFace();
    }

    protected override void OnHide(TransitionMode mode)
    {
        food?.Hide();
        joy?.Hide();
        comfort?.Hide();
        if (moodFaceImage is not null)
            moodFaceImage.Enabled = false;
    }

    /// <summary>The whole part of the need, the fraction dropped.</summary>
    private float Value(Stat need) => _needs is null ? 0 : MathF.Truncate(_needs.GetStatValue(need));

    /// <summary>
    /// Updates the values in place with the same truncation as the first display: a need of 69.9 is
    /// passed on as 69. Without a needs controller, Value gives 0.
    /// </summary>
    private void OnNeedsChanged()
    {
        food?.UpdateValue(Value(Stat.Food), StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        joy?.UpdateValue(Value(Stat.Joy), StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        comfort?.UpdateValue(Value(Stat.Comfort), StatFormatType.AsIntegerRoundDown, ModifiedStatus.NotModified);
        Recolour();
    }

    /// <summary>
    /// Works from each need's rate, not from the truncated number on display, so the colour can
    /// change while the number stays the same.
    /// </summary>
    private void Recolour()
    {
        if (_needs is null)
            return;
        joy?.SetTextColor(UiHelper.UnrestLevelTextColor(_needs.GetStatRate(Stat.Joy)));
        food?.SetTextColor(UiHelper.UnrestLevelTextColor(_needs.GetStatRate(Stat.Food)));
        comfort?.SetTextColor(UiHelper.UnrestLevelTextColor(_needs.GetStatRate(Stat.Comfort)));
    }

    /// <summary>
    /// The cases are tried in order of precedence: walking out beats a contract, and a contract
    /// beats the unrest level. A recruit with a contract whose current task is DesertionTask thus
    /// gets the deserting icon.
    /// </summary>
    private void UpdateMoodFace()
    {
        if (_recruit is not { } recruit || moodFaceImage is null)
            return;
        // OnHide switches the image off, so it has to be switched on again here.
        moodFaceImage.Enabled = true;
        if (recruit.Brain?.CurrentTask is DesertionTask)
        {
            moodFaceImage.Sprite = UiHelper.GetDesertingIcon();
            return;
        }
        if (recruit.HasContract.CurrentValue)
        {
            moodFaceImage.Sprite = UiHelper.ContractIcon();
            food?.DoChangeColor(true);
            joy?.DoChangeColor(true);
            comfort?.DoChangeColor(true);
            return;
        }
        // Without a deserter controller the face is that of level 0.
        moodFaceImage.Sprite = UiHelper.UnrestLevelIcon(_deserter?.UnrestLevel.CurrentValue ?? 0);
    }
}
