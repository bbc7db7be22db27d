using Korvel.Services.Intraday;

namespace Korvel.Tests.Services.Intraday;

public sealed class TimeOfDayHandlerTests : GameClockTest
{
    private readonly List<string> _journal = [];

    private TimeOfDayHandler Scenery(params (int Hours, string Note, float FailChance)[] entries)
    {
        var handler = new SceneObject("Lamps").Spawn().Add<TimeOfDayHandler>();
        handler.entries =
        [
            .. entries.Select(entry => new TimeOfDayEntry
            {
                timeOfDay = new IntradayTime(entry.Hours, 0),
                failChance = entry.FailChance,
                events = new AuthoredEvent().Add(_journal, journal => journal.Add(entry.Note)),
            }),
        ];
        return handler;
    }

    [Theory]
    [InlineData(3, "night")]
    [InlineData(7, "morning")]
    [InlineData(12, "morning")]
    [InlineData(12.5, "noon")]
    [InlineData(23, "night")]
    public void The_present_entry_is_the_last_one_whose_time_has_passed(double hours, string note)
    {
        var handler = Scenery((6, "morning", 0), (12, "noon", 0), (20, "night", 0));
        Assert.Equal(note, Note(handler.GetEntry(TimeSpan.FromHours(hours))));
    }

    [Fact]
    public void Activation_shows_the_present_entry_and_then_follows_the_clock_every_day()
    {
        var handler = Scenery((6, "morning", 0), (20, "night", 0));

        handler.Activate(_clock);
        Assert.Equal(["night"], _journal);
        Advance(6 * 30 + 1); // Six game hours: past 06:00.
        Assert.Equal(["night", "morning"], _journal);
        Advance(24 * 30);
        Assert.Equal(["night", "morning", "night", "morning"], _journal);
    }

    [Fact]
    public void A_disabled_scenery_follows_the_clock_no_more()
    {
        var handler = Scenery((0, "midnight", 0));
        handler.Activate(_clock);
        handler.SceneObject.SetActive(false);

        Advance(2);

        Assert.Equal(["midnight"], _journal);
    }

    [Fact]
    public void An_entry_that_always_fails_runs_nothing_and_ordering_sorts_by_time()
    {
        var handler = Scenery((20, "night", 1), (6, "morning", 0));
        handler.Order();
        Assert.Equal(["morning", "night"], handler.entries.Select(Note));

        Rng.Seed(5);
        handler.Activate(_clock);
        Assert.Empty(_journal);
    }

    private string Note(TimeOfDayEntry entry)
    {
        var before = _journal.Count;
        entry.events.Invoke();
        var note = _journal[^1];
        _journal.RemoveRange(before, _journal.Count - before);
        return note;
    }
}
