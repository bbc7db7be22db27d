using Korvel.Agents.Model;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Engine.Assets;
using Korvel.Quests.Trackers;

namespace Korvel.Quests.Model;

/// <summary>
/// Runs a center's quests while the center is the current one: copies of the authored quests, started fresh the
/// first time and from their recorded statuses afterwards, each change recorded at once.
/// </summary>
[TypeAlias(TypeAlias.QuestsController)]
public sealed class QuestsController : EntityController, IActivatable
{
    private QuestsSettings _settings = null!;
    private QuestsStatus _status = null!;
    private bool _firstInitialization;
    private CompositeDisposable? _statusSub;

    public override TypeAlias TypeAlias => TypeAlias.QuestsController;

    public bool IsActive { get; private set; }

    /// <summary>The run-time quests in authored order; none while inactive.</summary>
    public Quest[]? Quests { get; private set; }

    public QuestSortedContainer? SortedQuestContainer { get; private set; }

    public int CompletedQuests => _status.completedQuestsAmount;

    public QuestsStatus Status => _status;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _settings = entity.GetRequiredStaticComponent<QuestsSettings>();
        _status = entity.GetOrAddComponent<QuestsStatus>(TypeAlias.QuestsStatus);
    }

    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        _firstInitialization = true;
    }

    public void Activate()
    {
        if (IsActive)
            return;
        var quests = Array.ConvertAll(_settings._quests, GetClone);
        Quests = quests;
        SortedQuestContainer = new QuestSortedContainer(quests);
        if (_firstInitialization)
        {
            foreach (var quest in quests)
                quest.OnCreated();
            _firstInitialization = false;
        }
        else
        {
            foreach (var quest in quests)
                quest.OnLoaded(_status.GetStatus(quest));
        }
        _statusSub = new CompositeDisposable();
        foreach (var quest in quests)
        {
            _statusSub.Add(quest.State.Subscribe(quest, (_, q) => _status.OnQuestStatusChanged(q)));
            _statusSub.Add(quest.Progress.Subscribe(quest, (_, q) => _status.OnQuestStatusChanged(q)));
            _statusSub.Add(quest.ActivationProgress.Subscribe(quest, (_, q) => _status.OnQuestStatusChanged(q)));
        }
        IsActive = true;
    }

    /// <summary>Stops and drops the run-time quests; their statuses stay recorded.</summary>
    public void Deactivate()
    {
        if (!IsActive)
            return;
        IsActive = false;
        _statusSub?.Dispose();
        _statusSub = null;
        SortedQuestContainer?.Dispose();
        SortedQuestContainer = null;
        var quests = Quests ?? [];
        for (var i = quests.Length - 1; i >= 0; i--)
        {
            quests[i].Purge();
            quests[i].Unload();
        }
        Quests = null;
    }

    public override void Disable() => Deactivate();

    /// <summary>A copy with its own condition, objective and reward, under the authored quest's name.</summary>
    public Quest GetClone(Quest authored)
    {
        var copy = Cloner.CloneAsset(authored);
        copy.Name = authored.Name;
        copy.Prototype = authored;
        return copy;
    }

    /// <summary>Whether the quest shown first asks the player to mark enemies in a fight.</summary>
    public bool IsMainQuestActiveInCombat() =>
        SortedQuestContainer?.MainActiveQuest?.Objective is AgentObserveProgressTracker { agentType: AgentType.Enemy };
}
