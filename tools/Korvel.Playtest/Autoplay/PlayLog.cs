using System.Globalization;

namespace Korvel.Playtest.Autoplay;

/// <summary>What happened in one autoplay run, in the order it happened, and the figures the balance is held to.</summary>
public sealed class PlayLog(TextWriter? output)
{
    private readonly List<Moment> _moments = [];

    public IReadOnlyList<Moment> Moments => _moments;

    /// <summary>The cheapest useful thing's price and the cash at the first look, once the base runs.</summary>
    public (float Price, float Cash)? FirstOffer { get; set; }

    /// <summary>Real play time when the last mission of the map was finished.</summary>
    public TimeSpan? MapFinished { get; set; }

    public int RoomsTotal { get; set; }
    public int RoomsBuilt { get; set; }
    public int QuestsTotal { get; set; }
    public int QuestsDone { get; set; }
    public int MissionsTotal { get; set; }
    public int MissionsFinished { get; set; }
    public TimeSpan Played { get; set; }

    /// <summary>Real play time when nothing was bought or sent any more while the game still had more to offer.</summary>
    public TimeSpan? StuckSince { get; set; }

    public void Add(Moment moment)
    {
        _moments.Add(moment);
        output?.WriteLine(moment.ToString());
    }

    /// <summary>A line for the reader alone, such as how fast the run goes; it is no moment of the game.</summary>
    public void Comment(string text) => output?.WriteLine($"# {text}");

    public IEnumerable<Moment> OfKind(MomentKind kind) => _moments.Where(moment => moment.Kind == kind);

    /// <summary>The longest time between two purchases (and from the start to the first) within the first span of play.</summary>
    public TimeSpan LongestWaitToBuy(TimeSpan within)
    {
        var last = TimeSpan.Zero;
        var longest = TimeSpan.Zero;
        foreach (var moment in OfKind(MomentKind.Bought))
        {
            if (moment.Played > within)
                break;
            longest = Max(longest, moment.Played - last);
            last = moment.Played;
        }
        // The wait still running at the end of the span counts too.
        var end = within < Played ? within : Played;
        return Max(longest, end - last);
    }

    public IReadOnlyList<Check> Checks()
    {
        var firstMission = OfKind(MomentKind.Sent).FirstOrDefault();
        var firstAttack = OfKind(MomentKind.Attack).FirstOrDefault();
        var halfHour = TimeSpan.FromMinutes(30);
        var longestWait = LongestWaitToBuy(halfHour);
        return
        [
            new(
                "something useful is affordable at once",
                FirstOffer is { } offer && offer.Price <= offer.Cash,
                FirstOffer is { } first ? $"cheapest {first.Price:F0} with {first.Cash:F0} cash" : "nothing to buy"
            ),
            new(
                "no wait for the next purchase over 3 min in the first 30 min",
                Played >= halfHour && longestWait <= TimeSpan.FromMinutes(3),
                $"longest {Minutes(longestWait)}" + (Played < halfHour ? $" over {Minutes(Played)} only" : "")
            ),
            new(
                "the first mission leaves within 15 min",
                firstMission is { } sent && sent.Played <= TimeSpan.FromMinutes(15),
                firstMission is { } m ? $"at {Minutes(m.Played)}" : "none sent"
            ),
            new(
                "the first attack comes within 40 min",
                firstAttack is { } attack && attack.Played <= TimeSpan.FromMinutes(40),
                firstAttack is { } a ? $"at {Minutes(a.Played)}" : "none came"
            ),
            new(
                "the first attack is won",
                firstAttack is { Won: true },
                firstAttack is { } fight ? fight.What : "none came"
            ),
            new("every room is built", RoomsBuilt == RoomsTotal, $"{RoomsBuilt}/{RoomsTotal}"),
            new("every quest is done", QuestsTotal > 0 && QuestsDone == QuestsTotal, $"{QuestsDone}/{QuestsTotal}"),
            new(
                "the map is finished in 3 to 6 hours",
                MapFinished is { } done && done >= TimeSpan.FromHours(3) && done <= TimeSpan.FromHours(6),
                MapFinished is { } at
                    ? $"at {Minutes(at)}"
                    : $"{MissionsFinished}/{MissionsTotal} missions in {Minutes(Played)}"
            ),
            new(
                "never stuck for good",
                StuckSince is null,
                StuckSince is { } since ? $"nothing bought or sent since {Minutes(since)}" : "kept buying"
            ),
        ];
    }

    /// <summary>The quests not paid at the end of the run, with their progress.</summary>
    public List<string> Unfinished { get; } = [];

    public void PrintChecks()
    {
        if (output is null)
            return;
        output.WriteLine();
        foreach (var quest in Unfinished)
            output.WriteLine($"open     {quest}");
        foreach (var check in Checks())
            output.WriteLine($"{(check.Met ? "met    " : "not met")}  {check.Name}: {check.Figure}");
    }

    public static string Minutes(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalMinutes}:{time.Seconds:00}");

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}

public enum MomentKind
{
    Bought,
    Sent,
    Quest,
    Attack,
    Recruits,
    Note,
}

/// <summary>One line of the timeline.</summary>
public sealed record Moment(
    TimeSpan Played,
    string GameTime,
    MomentKind Kind,
    string What,
    float Cash,
    int Recruits,
    bool Won = false
)
{
    public override string ToString() =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"{PlayLog.Minutes(Played), 7}  {GameTime}  {Cash, 7:F0} cash  {Recruits, 2} recruits  {Kind.ToString().ToLowerInvariant(), -8}  {What}"
        );
}

/// <summary>A figure the balance is held to, and whether this run met it.</summary>
public sealed record Check(string Name, bool Met, string Figure);
