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

    /// <summary>Each base the run played in, in the order it was entered.</summary>
    public List<BasePace> Bases { get; } = [];

    /// <summary>The base played now; null before the first one runs.</summary>
    public BasePace? Here { get; private set; }

    /// <summary>Real play time when the live event's window was first seen open.</summary>
    public TimeSpan? EventWindowOpened { get; set; }

    /// <summary>A base entered for the first time.</summary>
    public void Enter(BasePace pace)
    {
        Bases.Add(pace);
        Here = pace;
    }

    /// <summary>Back in a base played before, which goes on from where it stood: the time away is not its own.</summary>
    public void Resume(BasePace pace, TimeSpan at)
    {
        Here?.Acted(at);
        pace.Resume(at);
        Here = pace;
    }

    /// <summary>Real play time when the last regular base's map was finished, so that the campaign is through.</summary>
    public TimeSpan? CampaignDone { get; set; }

    /// <summary>Ways from one base to the next that the screens did not let the bot take.</summary>
    public List<string> Blocked { get; } = [];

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
            .. Bases.SelectMany(PaceChecks),
            new(
                "every regular base is reached by the screens",
                Blocked.Count == 0,
                Blocked.Count == 0 ? $"{Bases.Count} played" : string.Join("; ", Blocked)
            ),
            new(
                "a new game goes through every regular base in 15 to 30 hours",
                CampaignDone is { } through && through >= TimeSpan.FromHours(15) && through <= TimeSpan.FromHours(30),
                CampaignDone is { } end ? $"through at {Hours(end)}" : $"not through in {Hours(Played)}"
            ),
            .. EventChecks(),
            new(
                "never stuck for good",
                StuckSince is null,
                StuckSince is { } since ? $"nothing bought or sent since {Minutes(since)}" : "kept buying"
            ),
        ];
    }

    /// <summary>Once the event's window opens, the bot plays it once and goes back to its campaign.</summary>
    private IEnumerable<Check> EventChecks()
    {
        if (EventWindowOpened is not { } opened)
            yield break;
        var visits = Bases.Where(pace => pace.IsEvent).ToList();
        yield return new(
            "the event's window is played once, and left for the campaign",
            visits is [{ Left: not null }],
            visits switch
            {
                [] => $"opened at {Hours(opened)}, not visited",
                [var visit] =>
                    $"opened at {Hours(opened)}, played from {Hours(visit.Entered)} for {Minutes((visit.Left ?? Played) - visit.Entered)}{(visit.Left is null ? ", not left" : "")}",
                _ => $"{visits.Count} visits",
            }
        );
    }

    /// <summary>What one base is held to: its length, no long stretch with nothing to do, attacks with a risk, gold used.</summary>
    private IEnumerable<Check> PaceChecks(BasePace pace)
    {
        var end = pace.Left ?? Played;
        var held = (pace.MapFinished ?? end) - pace.Entered - pace.Away;
        if (!pace.IsEvent)
            yield return new(
                $"{pace.Name} holds 3 to 6 hours",
                pace.MapFinished is not null && held >= TimeSpan.FromHours(3) && held <= TimeSpan.FromHours(6),
                pace.MapFinished is not null
                    ? $"map finished after {Hours(held)}"
                    : $"{pace.MissionsFinished}/{pace.MissionsTotal} missions in {Hours(held)}"
            );
        var idle = pace.LongestIdle(end);
        yield return new(
            $"{pace.Name}: nothing to do never over 10 min",
            idle.Length <= TimeSpan.FromMinutes(10),
            $"longest {Minutes(idle.Length)} from {Minutes(idle.From)}"
        );
        var fights = pace.AttacksWon + pace.AttacksLost;
        var share = fights == 0 ? 0 : (double)pace.AttacksWon / fights;
        if (!pace.IsEvent)
            yield return new(
                $"{pace.Name}: 70% to 95% of attacks won",
                fights > 0 && share is >= 0.7 and <= 0.95,
                $"{pace.AttacksWon} of {fights}"
            );
        if (!pace.IsEvent)
            yield return new(
                $"{pace.Name}: every quest is done",
                pace.QuestsTotal > 0 && pace.QuestsDone == pace.QuestsTotal,
                $"{pace.QuestsDone}/{pace.QuestsTotal}"
            );
        yield return new(
            $"{pace.Name}: every speed-up is reached by taps",
            pace.SpeedUpsFailed.Count == 0,
            pace.SpeedUpsFailed.Count == 0
                ? $"{pace.SpeedUps} used"
                : $"{pace.SpeedUpsFailed.Count} failed: {pace.SpeedUpsFailed[0]}"
        );
        yield return new(
            $"{pace.Name}: every reward and plot is reached by taps",
            pace.OutOfReach.Count == 0,
            pace.OutOfReach.Count == 0 ? "all" : string.Join(", ", pace.OutOfReach)
        );
        yield return new(
            $"{pace.Name}: gold is used",
            pace.GoldEarned > 0 && pace.GoldSpent * 2 >= pace.GoldEarned,
            $"{pace.GoldSpent} spent of {pace.GoldEarned} earned"
        );
    }

    /// <summary>One line for each base: when it was entered, its first mission and attack, fights, gold and its map.</summary>
    public IEnumerable<string> PaceLines()
    {
        foreach (var pace in Bases)
        {
            var end = pace.Left ?? Played;
            var idle = pace.LongestIdle(end);
            string At(TimeSpan? time) => time is { } t ? Minutes(t - pace.Entered) : "-";
            yield return string.Create(
                CultureInfo.InvariantCulture,
                $"{pace.Name, -12} entered {Minutes(pace.Entered)}  first mission +{At(pace.FirstMission)}  first attack +{At(pace.FirstAttack)}  attacks {pace.AttacksWon} won {pace.AttacksLost} lost ({pace.AttackersMarked} marked by taps, {pace.AttackersMissed} missed, {pace.AttackersOutOfSight} out of sight)  cash bubbles {pace.CashTaken} tapped for {pace.CashTakenAmount}, {pace.CashMissed} out of reach  {pace.WatchesTappedAgain} watches and {pace.RoomsTappedAgain} rooms tapped again  gold +{pace.GoldEarned} -{pace.GoldSpent} ({pace.SpeedUps} speed-ups for {pace.SpeedUpGold})  idle at most {Minutes(idle.Length)} (at {Minutes(idle.From)})  map {(pace.MapFinished is { } m ? "+" + Minutes(m - pace.Entered) : $"{pace.MissionsFinished}/{pace.MissionsTotal}")}"
            );
        }
    }

    public void PrintChecks()
    {
        if (output is null)
            return;
        output.WriteLine();
        foreach (var pace in Bases.Where(pace => !pace.IsEvent))
        foreach (var quest in pace.QuestsOpen)
            output.WriteLine($"open     {pace.Name}: {quest}");
        foreach (var line in PaceLines())
            output.WriteLine($"base     {line}");
        foreach (var check in Checks())
            output.WriteLine($"{(check.Met ? "met    " : "not met")}  {check.Name}: {check.Figure}");
    }

    public static string Minutes(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalMinutes}:{time.Seconds:00}");

    public static string Hours(TimeSpan time) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)time.TotalHours}h{time.Minutes:00}");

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

/// <summary>How one base went: from the bot's arrival to its map's end, and the stretches it had nothing to do.</summary>
public sealed class BasePace(string name, TimeSpan entered, bool isEvent = false)
{
    private TimeSpan _lastAct = entered;
    private (TimeSpan From, TimeSpan Length) _longest;

    public string Name { get; } = name;
    public TimeSpan Entered { get; } = entered;

    /// <summary>The live event's base, played for a while in its window rather than through its map.</summary>
    public bool IsEvent { get; } = isEvent;

    /// <summary>The time spent in other bases after it was entered and before it was left, such as in the event's.</summary>
    public TimeSpan Away { get; private set; }
    public TimeSpan? Left { get; set; }
    public TimeSpan? FirstMission { get; set; }
    public TimeSpan? FirstAttack { get; set; }
    public TimeSpan? MapFinished { get; set; }
    public int AttacksWon { get; set; }
    public int AttacksLost { get; set; }
    public int GoldEarned { get; set; }
    public int GoldSpent { get; set; }

    /// <summary>Attackers marked by a tap in the fights, and taps on one that did not mark him.</summary>
    public int AttackersMarked { get; set; }
    public int AttackersMissed { get; set; }

    /// <summary>Looks in a fight at which no attacker could be brought where a tap reaches him.</summary>
    public int AttackersOutOfSight { get; set; }

    /// <summary>Bubbles of cash over recruits' heads taken by taps, and what they paid.</summary>
    public int CashTaken { get; set; }

    public int CashTakenAmount { get; set; }

    /// <summary>Bubbles that no tap reached on a look; they are looked for again later.</summary>
    public int CashMissed { get; set; }

    /// <summary>Watches of someone whose first tap opened no watch screen, so that the bot tapped again.</summary>
    public int WatchesTappedAgain { get; set; }

    /// <summary>Rooms whose first tap opened no screen, so that the bot tapped again.</summary>
    public int RoomsTappedAgain { get; set; }

    /// <summary>The waits bought with gold ("Return now", "Finish now"), and the gold they took.</summary>
    public int SpeedUps { get; set; }
    public int SpeedUpGold { get; set; }

    /// <summary>The speed-ups that the screens did not give, each with what went wrong.</summary>
    public List<string> SpeedUpsFailed { get; } = [];

    /// <summary>What the bot wanted and found on no screen, such as a quest's reward.</summary>
    public List<string> OutOfReach { get; } = [];
    public int MissionsTotal { get; set; }
    public int MissionsFinished { get; set; }

    /// <summary>The base's quests, and how many of them were paid by the time it was left or the run ended.</summary>
    public int QuestsTotal { get; set; }

    public int QuestsDone { get; set; }

    /// <summary>The quests not paid when the base was left or the run ended, each with its state and progress.</summary>
    public List<string> QuestsOpen { get; } = [];

    /// <summary>Something was bought, built, sent or claimed.</summary>
    public void Acted(TimeSpan at)
    {
        if (at - _lastAct > _longest.Length)
            _longest = (_lastAct, at - _lastAct);
        _lastAct = at;
    }

    private TimeSpan _leftFor;

    /// <summary>Left for a while for another base, to come back to.</summary>
    public void Suspend(TimeSpan at)
    {
        Acted(at);
        _leftFor = at;
    }

    /// <summary>Back after a time elsewhere, which is neither its play nor its idleness.</summary>
    public void Resume(TimeSpan at)
    {
        Away += at - _leftFor;
        _lastAct = at;
    }

    /// <summary>The longest stretch without an act, the one still running at the end included.</summary>
    public (TimeSpan From, TimeSpan Length) LongestIdle(TimeSpan end) =>
        end - _lastAct > _longest.Length ? (_lastAct, end - _lastAct) : _longest;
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
