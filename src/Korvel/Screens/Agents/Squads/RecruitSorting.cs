/*
 * Sorts the recruit panels by one of four stats and lights the chosen stat in them. A key selector
 * factory supplies the function that turns a recruit into a number, RecruitSorter orders the
 * panels by it, and the radio button adapter calls the sorter with the direction it remembers. The
 * highlighter director listens to its radio buttons on its own, so sorting and lighting share no
 * state. References left unset make the step that needs them do nothing.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Displayables;
using Korvel.Ui.Lists;
using Korvel.Ui.Selectables;

namespace Korvel.Screens.Agents.Squads;

/// <summary>The key a recruit is sorted by.</summary>
public delegate float RecruitInfoKeySelector(RecruitInfo recruit);

/// <summary>Gives the key selector of one stat.</summary>
public abstract class RecruitInfoKeySelectorFactory : SceneComponent
{
    public abstract RecruitInfoKeySelector Create();

    /// <summary>
    /// Reads the stat's value at the moment of the call; a recruit without a stats element counts
    /// as 0.
    /// </summary>
    protected static float BaseOf(
        RecruitInfo recruit,
        Func<MissionRelevantStatsInfo, ReadOnlyReactiveProperty<float>> stat
    ) => recruit.GetElement<MissionRelevantStats>() is { } stats ? stat(stats.Content).CurrentValue : 0;
}

public sealed class HealthSelectorFactory : RecruitInfoKeySelectorFactory
{
    /// <summary>
    /// Holds no state, so all instances of the factory can hand out the same delegate.
    /// </summary>
    private static readonly RecruitInfoKeySelector Selector = recruit => BaseOf(recruit, static stats => stats.Health);

    public override RecruitInfoKeySelector Create() => Selector;
}

public sealed class PowerSelectorFactory : RecruitInfoKeySelectorFactory
{
    private static readonly RecruitInfoKeySelector Selector = recruit => BaseOf(recruit, static stats => stats.Power);

    public override RecruitInfoKeySelector Create() => Selector;
}

public sealed class SpeedSelectorFactory : RecruitInfoKeySelectorFactory
{
    private static readonly RecruitInfoKeySelector Selector = recruit => BaseOf(recruit, static stats => stats.Speed);

    public override RecruitInfoKeySelector Create() => Selector;
}

public sealed class PerceptionSelectorFactory : RecruitInfoKeySelectorFactory
{
    private static readonly RecruitInfoKeySelector Selector = recruit =>
        BaseOf(recruit, static stats => stats.Perception);

    public override RecruitInfoKeySelector Create() => Selector;
}

/// <summary>Puts a list in order.</summary>
public abstract class Sorter : MonoReactive
{
    public abstract void Sort(bool ascending);
}

/// <summary>
/// Orders the recruit panels by a stat's base value, keeping the order of equals, by moving them among their
/// siblings; each panel keeps the recruit it shows.
/// </summary>
public sealed class RecruitSorter : Sorter
{
    public RecruitButtonListCreator? _panelListCreator;
    public RecruitInfoKeySelectorFactory? _selectorFactory;

    /// <summary>
    /// Made on the first Sort and kept, so a factory assigned after that is not asked.
    /// </summary>
    private RecruitInfoKeySelector? _keySelector;

    public override void Sort(bool ascending)
    {
        if (_panelListCreator is null || _selectorFactory is null)
            return;
        var key = _keySelector ??= _selectorFactory.Create();
        var panels = _panelListCreator.ElementsList.CurrentValue;
        // A panel that shows no recruit sorts as 0, the same as one whose stat is 0.
        float KeyOf(SelectRecruitPanel panel) => panel.RecruitInfo is { } info ? key(info) : 0;
        // Both LINQ sorts are stable: with A 3, B 5 and C 3, ascending gives A, C, B and
        // descending gives B, A, C. Reversing the ascending result instead would swap A and C.
        var ordered = ascending ? panels.OrderBy(KeyOf) : panels.OrderByDescending(KeyOf);
        // Each panel goes to the end in turn, so after the last move they stand in sorted order
        // among their siblings. The creator's own list is not rearranged.
        foreach (var panel in ordered.ToList())
            panel.Transform.SetAsLastSibling();
    }
}

/// <summary>
/// A stat's sorting button: pressing it sorts in its direction; pressing it again while it is pressed turns the
/// direction round.
/// </summary>
public sealed class SorterToRadioButtonAdapter : MonoReactive
{
    public SelectableRadioButton? _radioButton;
    public Sorter? _sorter;
    /// <summary>
    /// The direction of the next sort. It outlasts the press of another button, so coming back to
    /// this one sorts the way it last did.
    /// </summary>
    public bool _ascending;
    public EventExecutionerComponent? _onAscending;
    public EventExecutionerComponent? _onDescending;

    protected override void OnStarted()
    {
        if (_radioButton is null)
            return;
        AddSub(_radioButton.Pressed.Subscribe(this, static (pressed, self) =>
            {
                if (pressed)
                    self._sorter?.Sort(self._ascending);
            }));
        AddSub(_radioButton.OnClickedWhileSelected.Subscribe(this, static (_, self) => self.Flip()));
    }

    /// <summary>
    /// The direction events run only here, so a plain press sorts without them. With _ascending
    /// false, a flip sets it to true, sorts ascending and runs _onAscending.
    /// </summary>
    private void Flip()
    {
        _ascending = !_ascending;
        _sorter?.Sort(_ascending);
        (_ascending ? _onAscending : _onDescending)?.Execute();
    }
}

/// <summary>Lights the stat being sorted by in every recruit panel.</summary>
public sealed class MissionRelevantStatsHighlighterDirector : MonoReactive
{
    /// <summary>The stat a recruit panel lights up.</summary>
    public enum Stat
    {
        Health = 0,
        Power = 1,
        Speed = 2,
        Perception = 3,
    }

    public SelectableRadioButton? _healthSorter;
    public SelectableRadioButton? _powerSorter;
    public SelectableRadioButton? _speedSorter;
    public SelectableRadioButton? _perceptionSorter;
    public ListOfType? _panels;

    private List<MissionRelevantStatsHighlighter?> _highlighters = [];
    private Stat _highlighted = Stat.Health;

    protected override void OnStarted()
    {
        Follow(_healthSorter, Stat.Health);
        Follow(_powerSorter, Stat.Power);
        Follow(_speedSorter, Stat.Speed);
        Follow(_perceptionSorter, Stat.Perception);
    }

    private void Follow(SelectableRadioButton? button, Stat stat)
    {
        if (button is null)
            return;
        // Releases are ignored: the old stat stays lit until another button's press replaces it.
        AddSub(button.Pressed.Subscribe((this, stat), static (pressed, state) =>
            {
                if (pressed)
                    state.Item1.Highlight(state.stat);
            }));
    }

    private void Highlight(Stat stat)
    {
        // Fetched on each call, because panels may have been added or removed since the last one.
        _highlighters = _panels?.GetElements<MissionRelevantStatsHighlighter>() ?? [];
        // Putting out comes before lighting: if the same stat is chosen twice, the reverse order
        // would leave it dark.
        foreach (var highlighter in _highlighters)
            highlighter?.Select(_highlighted, false);
        foreach (var highlighter in _highlighters)
            highlighter?.Select(stat, true);
        _highlighted = stat;
    }
}

/// <summary>A recruit panel's four stat looks, one of which is lit.</summary>
public sealed class MissionRelevantStatsHighlighter : SceneComponent
{
    public SelectedStateHandler? _health;
    public SelectedStateHandler? _power;
    public SelectedStateHandler? _speed;
    public SelectedStateHandler? _perception;

    public void SelectHealth(bool value) => _health?.Select(value);

    public void SelectPower(bool value) => _power?.Select(value);

    public void SelectSpeed(bool value) => _speed?.Select(value);

    public void SelectPerception(bool value) => _perception?.Select(value);

    /// <summary>
    /// Sets one look and leaves the other three as they are; a value outside the enum, such as 4,
    /// throws.
    /// </summary>
    public void Select(MissionRelevantStatsHighlighterDirector.Stat stat, bool value)
    {
        switch (stat)
        {
            case MissionRelevantStatsHighlighterDirector.Stat.Health:
                SelectHealth(value);
                break;
            case MissionRelevantStatsHighlighterDirector.Stat.Power:
                SelectPower(value);
                break;
            case MissionRelevantStatsHighlighterDirector.Stat.Speed:
                SelectSpeed(value);
                break;
            case MissionRelevantStatsHighlighterDirector.Stat.Perception:
                SelectPerception(value);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(stat), stat, null);
        }
    }
}
