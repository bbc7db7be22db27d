/*
 * Checks how a list of casualties becomes rows on screen: their order, status icon, portrait
 * effect and alternating background. The constructor assembles one row by hand as the template and
 * an empty spawned parent, and each test passes casualties to Show and reads the resulting Rows.
 * Rows are reused from one Show to the next, so the tests also cover which of them survive and
 * which are destroyed.
 */
using Korvel.Agents.Model;
using Korvel.Combat.Casualties;
using Korvel.Recruits.Identity;
using Korvel.Screens.CombatResults;
using Korvel.Services.Sprites;

namespace Korvel.Tests.Screens.CombatResults;

public class CasualtiesListTests : EngineTest
{
    private static readonly Sprite Injured = Sprite.FromDrawing("injured", new Vector2(4), _ => { });
    private static readonly Sprite Dead = Sprite.FromDrawing("dead", new Vector2(4), _ => { });
    /// <summary>
    /// Two clearly different colours, so that a row's parity can be read from its background.
    /// </summary>
    private static readonly Color Even = new(1, 0, 0, 1);
    private static readonly Color Odd = new(0, 0, 1, 1);

    private readonly CasualtiesListView _list;
    private readonly RectTransform _parent;

    public CasualtiesListTests()
    {
        // The template is neither spawned nor placed under the list's parent, so a count of the
        // parent's children finds only the rows made by Show.
        var template = RectTransform.NewObject("Row");
        var portrait = template.AddChild(RectTransform.NewObject("Portrait")).Add(new Image());
        var name = template.AddChild(RectTransform.NewObject("Name")).Add(new Label());
        var status = template.AddChild(RectTransform.NewObject("Status")).Add(new Image());
        var row = template.Add(
            new AgentAfterCombatStatusPanel
            {
                _passportPanel = new AgentPassportPanel
                {
                    _portrait = new SpriteLoader { image = portrait },
                    _name = name,
                },
                _statusIcon = status,
                _background = template.Add(new Image()),
                _portraitGrayscaleEffect = portrait.SceneObject.Add(new ColorEffect()),
                _evenColor = Even,
                _oddColor = Odd,
                _statusConfig = new AgentAfterCombatStatusUIConfig { _injured = Injured, _dead = Dead },
            }
        );
        _parent = RectTransform.NewObject("List").Spawn().RectTransform;
        _list = new CasualtiesListView { _template = row, _panelsParent = _parent };
    }

    /// <summary>
    /// Only the name and the fate vary, since these decide a row's place; the other passport values
    /// are left empty.
    /// </summary>
    private static CasualtyInfo Casualty(string name, CasualtyType type) =>
        new(AgentType.Recruit, new PassportSnapshot(name, default, null), type);

    private string[] Names() => [.. _list.Rows.Select(row => row._passportPanel._name.Text)];

    [Fact]
    public void The_dead_come_first_then_the_knocked_out_then_the_injured_each_by_name_in_code_units()
    {
        _list.Show([
            Casualty("Anna", CasualtyType.Injured),
            Casualty("Boris", CasualtyType.Killed),
            Casualty("alex", CasualtyType.Killed),
            Casualty("Vera", CasualtyType.KnockedOut),
            Casualty("Zed", CasualtyType.Killed),
        ]);

        // Names are compared by character code, not by alphabet: 'Z' is 90 and 'a' is 97, so "Zed"
        // precedes "alex". A comparison by culture or without case would put "alex" first.
        Assert.Equal(["Boris", "Zed", "alex", "Vera", "Anna"], Names());
        // There are only two icons for three fates: the knocked-out Vera shares the injured one,
        // and only the dead get a grey portrait.
        Assert.Equal([Dead, Dead, Dead, Injured, Injured], _list.Rows.Select(row => row._statusIcon.Sprite));
        Assert.Equal(
            [
                ColorEffectMode.Grayscale,
                ColorEffectMode.Grayscale,
                ColorEffectMode.Grayscale,
                ColorEffectMode.None,
                ColorEffectMode.None,
            ],
            _list.Rows.Select(row => row._portraitGrayscaleEffect!.Mode)
        );
    }

    [Fact]
    public void Rows_are_kept_between_showings_and_the_surplus_destroyed_with_the_first_always_even()
    {
        _list.Show([.. Enumerable.Range(0, 5).Select(i => Casualty($"R{i}", CasualtyType.Injured))]);
        var kept = _list.Rows[0];
        Assert.Equal([Even, Odd, Even, Odd, Even], _list.Rows.Select(row => row._background.Color));

        // Going from five casualties to two leaves three rows over.
        _list.Show([Casualty("X", CasualtyType.Killed), Casualty("Y", CasualtyType.Injured)]);
        // Time has to pass before the destroyed rows are gone from the parent, where they are
        // counted below.
        Advance(0.1);

        // The same object must be filled anew, not replaced by a fresh copy.
        Assert.Same(kept, _list.Rows[0]);
        Assert.Equal(["X", "Y"], Names());
        Assert.Equal(2, _parent.SceneObject.GetAllInChildren<AgentAfterCombatStatusPanel>().Count);
        // Colours follow the position in the new list, starting again at even.
        Assert.Equal([Even, Odd], _list.Rows.Select(row => row._background.Color));
    }

    [Fact]
    public void A_fate_outside_the_three_is_refused_by_name()
    {
        // The cast makes a value that the enum does not define. It must raise an error rather than
        // show as one of the known fates; the parameter's name is part of the check, so renaming
        // it breaks this test.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => _list.Show([Casualty("Q", (CasualtyType)7)]));
        Assert.Equal("casualtyType", error.ParamName);
    }
}
