/*
 * Runs the bot through a long session and prints a census at intervals, to show what grows. Create
 * wires the options to an action that gives the autoplayer Census.Look as its callback; Look
 * decides when a count is due, and Count measures, prints and keeps the result for the next
 * comparison. Take gathers the numbers into one dictionary, much of it by reflection over the
 * engine's private members, so renaming those affects this code without a compile error. Keys that
 * start with '#' are totals, printed at each count; the others are kinds, listed by how much they
 * changed.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection;
using System.Text.RegularExpressions;
using Korvel.Engine.Frames;
using Korvel.Engine.Scenes;
using Korvel.Playtest.Autoplay;
using Korvel.Playtest.Driving;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Playtest.Growth;

/// <summary>
/// Lets the bot play a long game and, at every interval, counts what a frame walks: the scene's objects, the engine's
/// frame systems, waits, timers and frame streams, the live subscriptions and the managed heap. What grows from one
/// count to the next is printed beside the frame's cost, to find what makes a late hour dearer than an early one.
/// </summary>
internal static partial class GrowthCommand
{
    public static Command Create()
    {
        var hours = new Option<double>("--hours")
        {
            Description = "Hours of play, on the stepped clock.",
            HelpName = "H",
            DefaultValueFactory = _ => 10,
        };
        var every = new Option<double>("--every")
        {
            Description = "Minutes of play between counts.",
            HelpName = "M",
            DefaultValueFactory = _ => 60,
        };
        var seed = PlayOptions.Seed();
        var command = new Command(
            "growth",
            "Lets the bot play and counts, at every interval, what the frame walks and what the heap holds, with the frame's cost."
        )
        {
            hours,
            every,
            seed,
        };
        command.SetAction(given =>
        {
            // Switched on before the player exists, because the tracker records subscriptions as
            // they are made and would miss earlier ones.
            R3.ObservableTracker.EnableTracking = true;
            using var player = new Player(new PlayerOptions { Seed = given.GetValue(seed) });
            var census = new Census(player, TimeSpan.FromMinutes(given.GetValue(every)));
            // The log's text is thrown away; what is wanted from it is the time played.
            var timeline = new PlayLog(TextWriter.Null);
            new Autoplayer(player, timeline).Play(TimeSpan.FromHours(given.GetValue(hours)), census.Look);
            // Counts once more wherever the interval stands, so that the comparison after it uses
            // the end of the run.
            census.Count(timeline.Played);
            census.CompareWithSecondHour();
        });
        return command;
    }

    /// <summary>
    /// Holds the readings of the previous count, against which the next one is measured. The first
    /// interval starts when this object is made, after the player has been built.
    /// </summary>
    private sealed class Census(Player player, TimeSpan every)
    {
        private readonly Stopwatch _took = Stopwatch.StartNew();
        private TimeSpan _lastCpu = Process.GetCurrentProcess().TotalProcessorTime;
        private double _lastThreadCpu = HourSpent.ThreadCpuSeconds();
        private TimeSpan _lastPaused = GC.GetTotalPauseDuration();
        private long _lastAllocated = GC.GetTotalAllocatedBytes();
        /// <summary>
        /// Empty at first, so the first count reports everything it finds as growth.
        /// </summary>
        private Dictionary<string, int> _before = [];
        private Dictionary<string, int>? _secondHour;
        /// <summary>
        /// NaN marks that no count has been made yet, and the pace is then printed as 0.
        /// </summary>
        private double _lastSeconds = double.NaN;
        private int _lastFrame;
        /// <summary>
        /// Zero makes the first call of Look count at once, which gives a baseline.
        /// </summary>
        private TimeSpan _next = TimeSpan.Zero;

        /// <summary>
        /// The broker already subscribed to, kept to notice when the game brings a new one.
        /// </summary>
        private object? _broker;
        private int _saves;
        private int _saveFrames;
        /// <summary>
        /// Minus one matches no real frame, so a save in frame 0 is counted too.
        /// </summary>
        private int _lastSaveFrame = -1;

        private void Saved()
        {
            _saves++;
            // Two saves in frame 100 and one in frame 101 give three saves but two frames with
            // saves.
            if (Time.FrameCount != _lastSaveFrame)
                (_saveFrames, _lastSaveFrame) = (_saveFrames + 1, Time.FrameCount);
        }

        public bool Look(PlayLog timeline)
        {
            // Subscribes once per broker: a second subscription to the same one would count each
            // save twice, and none to a new one would miss them. Before the game has a broker
            // there is nothing to do.
            if (Game.MessageBroker is { } broker && broker != _broker)
            {
                _broker = broker;
                broker
                    .Receive<Korvel.Shell.Cycles.BeforeSaveMessage>()
                    .Subscribe(this, static (_, census) => census.Saved());
            }
            if (timeline.Played >= _next)
            {
                // Set from the time actually reached and not from a fixed grid. With an interval
                // of 60 minutes, a count made at 61 puts the next at 121.
                _next = timeline.Played + every;
                Count(timeline.Played);
            }
            return false;
        }

        /// <summary>
        /// Reads the costs before Take and renews the baselines after printing, so the census's own
        /// work stays out of the next interval's figures.
        /// </summary>
        public void Count(TimeSpan played)
        {
            var seconds = player.Clock.RealSeconds;
            var frames = Time.FrameCount - _lastFrame;
            // Averages wall time over the frames since the last count; with no frames it reports 0
            // instead of dividing by zero.
            var ms = frames > 0 ? _took.Elapsed.TotalMilliseconds / frames : 0;
            // Clock seconds gained per second of wall time: 3600 played in 60 gives 60x.
            var pace = double.IsNaN(_lastSeconds) ? 0 : (seconds - _lastSeconds) / _took.Elapsed.TotalSeconds;
            // Beside the time taken, the processor time that all threads spent, which a busy machine disturbs less.
            var cpu = Process.GetCurrentProcess().TotalProcessorTime;
            var threadCpu = HourSpent.ThreadCpuSeconds();
            var (paused, allocated) = (GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes());
            var counts = Take();
            (counts["#saves"], counts["#frames with saves"]) = (_saves, _saveFrames);
            (_saves, _saveFrames) = (0, 0);
            // Both are read before the forced collection below, which would shrink the heap figure
            // and add to the generation 2 count. That count is a total for the process, not for
            // the interval.
            var (heap, collections) = (GC.GetTotalMemory(false), GC.CollectionCount(2));
            // What the game still holds, without the garbage that the collector has not come to yet.
            var live = GC.GetTotalMemory(forceFullCollection: true);
            var where = Game.CurrentCenter?.Settings.title.Localize() ?? "no base";
            Console.WriteLine(
                $"== at {played:hh\\:mm} played: {ms:F3} ms a frame over {frames} frames, {pace:F0}x real time, {_took.Elapsed.TotalSeconds:F1} s taken, cpu {(cpu - _lastCpu).TotalSeconds:F1} s ({threadCpu - _lastThreadCpu:F1} s on this thread), heap {heap / 1e6:F0} MB, live {live / 1e6:F0} MB, gen2 {collections}, {(allocated - _lastAllocated) / 1e6:F0} MB allocated, {(paused - _lastPaused).TotalSeconds:F2} s paused for collections, in {where}"
            );
            foreach (var (name, count) in counts.Where(pair => pair.Key.StartsWith('#')).OrderBy(pair => pair.Key))
                Console.WriteLine($"   {name} {count} ({count - _before.GetValueOrDefault(name):+#;-#;0})");
            // Sorted by the size of the change whatever its sign, so a drop of 40 ranks above a
            // rise of 30.
            var grown = counts
                .Where(pair => !pair.Key.StartsWith('#'))
                .Select(pair => (pair.Key, pair.Value, Change: pair.Value - _before.GetValueOrDefault(pair.Key)))
                .Where(entry => entry.Change != 0)
                .OrderByDescending(entry => Math.Abs(entry.Change))
                .Take(25);
            foreach (var (name, count, change) in grown)
                Console.WriteLine($"   {change, 6:+#;-#;0} {count, 7}  {name}");
            _before = counts;
            // Keeps the first count at or after two hours, and no later one. With counts near
            // 0:00, 0:45, 1:30 and 2:15, it is the one at 2:15.
            if (_secondHour is null && played >= TimeSpan.FromHours(2))
                _secondHour = counts;
            // From here on the baselines for the next interval are renewed, the stopwatch last.
            _lastSeconds = seconds;
            _lastFrame = Time.FrameCount;
            _lastCpu = Process.GetCurrentProcess().TotalProcessorTime;
            _lastThreadCpu = HourSpent.ThreadCpuSeconds();
            (_lastPaused, _lastAllocated) = (GC.GetTotalPauseDuration(), GC.GetTotalAllocatedBytes());
            _took.Restart();
        }

        /// <summary>What the last count holds beyond the count at the second hour, once the base stands.</summary>
        public void CompareWithSecondHour()
        {
            // A run that had no count at two hours or later has nothing to compare with.
            if (_secondHour is null)
                return;
            Console.WriteLine("== since the second hour");
            // Names that have vanished since are added with a count of 0, so a kind that went from
            // 5 to none is listed as -5.
            var grown = _before
                .Concat(
                    _secondHour
                        .Where(pair => !_before.ContainsKey(pair.Key))
                        .Select(pair => KeyValuePair.Create(pair.Key, 0))
                )
                .Select(pair => (pair.Key, pair.Value, Change: pair.Value - _secondHour.GetValueOrDefault(pair.Key)))
                .Where(entry => entry.Change != 0)
                .OrderByDescending(entry => Math.Abs(entry.Change))
                .Take(40);
            foreach (var (name, count, change) in grown)
                Console.WriteLine($"   {change, 6:+#;-#;0} {count, 7}  {name}");
        }

        private static Dictionary<string, int> Take()
        {
            var counts = new Dictionary<string, int>();
            // Adds to a key that is there already, which is how objects and components of one kind
            // come to share a line.
            void Add(string key, int count = 1) => counts[key] = counts.GetValueOrDefault(key) + count;

            var all = new List<SceneObject>();
            foreach (var root in Stage.Roots(includeInactive: true))
                Collect(root, all);
            Add("#scene objects", all.Count);
            Add("#active scene objects", all.Count(item => item.ActiveInHierarchy));
            // Shortening the path and replacing its numbers puts numbered copies under one key;
            // otherwise each copy would be a kind of its own.
            foreach (var item in all)
                Add("scene " + Digits().Replace(Shorten(item.Path), "N"));

            var engine = typeof(EngineLoop).Assembly;
            // If the field is missing or has another type, the pattern fails and the total is left
            // out.
            if (
                typeof(EngineLoop).GetField("Phases", BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null)
                is List<Action>[] phases
            )
                Add("#frame systems", phases.Sum(phase => phase.Count));
            foreach (var name in new[] { "Early", "Late" })
                Add(
                    $"#waits {name}",
                    CountOf(typeof(Wait).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)?.GetValue(null))
                );
            // Unlike the guarded lookups around it, this type and the four properties must exist
            // under these names, or the count throws.
            var streams = engine.GetType("Korvel.Engine.Streams.FrameStreams")!;
            foreach (var name in new[] { "UpdateFrames", "LateFrames", "ScaledTime", "UnscaledTime" })
            {
                var provider = streams.GetProperty(name)!.GetValue(null);
                // Providers need not have all three fields; one that lacks a field gets no line
                // for it.
                foreach (var field in new[] { "_jobs", "_waiting", "_timers" })
                {
                    if (
                        provider?.GetType().GetField(field, BindingFlags.NonPublic | BindingFlags.Instance) is { } found
                    )
                        Add($"#{name}{field}", CountOf(found.GetValue(provider)));
                }
            }
            CountFrameWork(engine, Add);
            CountPools(Add);
            CountGame(Add);
            R3.ObservableTracker.ForEachActiveTask(state =>
                Add("sub " + Generics().Replace(state.FormattedType, "<>"))
            );
            // Has to follow the tracker's walk, since it sums the entries added there.
            Add("#subscriptions", counts.Where(pair => pair.Key.StartsWith("sub ")).Sum(pair => pair.Value));
            return counts;
        }

        /// <summary>
        /// What each frame walks, by kind: the components updated and late-updated, the animated bodies, the trigger
        /// bodies, the walking agents and the tweens.
        /// </summary>
        private static void CountFrameWork(Assembly engine, Action<string, int> add)
        {
            const BindingFlags Statics = BindingFlags.NonPublic | BindingFlags.Static;
            var lifecycle = engine.GetType("Korvel.Engine.Scenes.Lifecycle")!;
            if (lifecycle.GetField("Updating", Statics)?.GetValue(null) is LiveSet<SceneComponent> updating)
                AddByType("update", updating, add);
            // The element type is not named here, so the groups are read as a plain array and the
            // second tuple field is fetched by name.
            if (lifecycle.GetField("_lateGroups", Statics)?.GetValue(null) is Array groups)
            {
                foreach (var group in groups)
                {
                    if (group.GetType().GetField("Item2")?.GetValue(group) is LiveSet<SceneComponent> members)
                        AddByType("late", members, add);
                }
            }
            // These three are static fields; one that cannot be found is reported as -1 through
            // CountOf.
            foreach (
                var (name, type, field) in new[]
                {
                    ("animated", "Korvel.Engine.Animations.AnimationDriver", "_running"),
                    ("walking", "Korvel.Engine.Navigation.Pathfinding", "_agents"),
                    ("tweens", "Korvel.Engine.Tweens.TweenRunner", "_tweens"),
                }
            )
                add($"#{name}", CountOf(engine.GetType(type)?.GetField(field, Statics)?.GetValue(null)));
            // Takes two steps: the scanner comes from a static field, and its bodies from a public
            // property of that instance.
            var scanner = engine
                .GetType("Korvel.Engine.Collisions.Physics")
                ?.GetField("_scanner", Statics)
                ?.GetValue(null);
            add("#trigger bodies", CountOf(scanner?.GetType().GetProperty("Bodies")?.GetValue(scanner)));
        }

        /// <summary>
        /// Each pool's queue: what waits in it, and what was parked in it and taken from it since the last count. A pool
        /// that keeps growing when its taken and parked stay alike is given more than it hands out.
        /// </summary>
        private static void CountPools(Action<string, int> add)
        {
            // With no pool there are no pool lines at all, rather than lines of zero.
            if (Korvel.Services.Assets.AssetPool.Instance is not { } pool)
                return;
            var waiting = 0;
            foreach (var (_, name, count, parked, taken) in pool.Queues())
            {
                waiting += count;
                add($"#pool {name} waiting", count);
                add($"#pool {name} parked", (int)parked);
                add($"#pool {name} taken", (int)taken);
            }
            add("#pooled", waiting);
        }

        /// <summary>The game's entities in each dimension, by type, its timers, and what one save costs.</summary>
        private static void CountGame(Action<string, int> add)
        {
            // The state, the timers and the save can be measured once a game has been loaded, so
            // until then these lines are missing.
            if (!Game.HasGameState)
                return;
            var state = Game.GameState;
            foreach (
                var dimension in new[]
                {
                    state.Temp,
                    state.General,
                    state.Center0,
                    state.Center1,
                    state.Center2,
                    state.Center3,
                    state.ZombieEvent,
                }
            )
            {
                add($"#entities {dimension.DimensionName}", dimension.EntitiesCount);
                foreach (var entity in dimension.GetAllEntities())
                    add($"entity {dimension.DimensionName} {entity.Type}", 1);
            }
            add("#game timers", Game.TimeSystem.Timers.Count);
            var took = Stopwatch.StartNew();
            // Serialises the whole state to learn its size and time; the bytes are then dropped.
            // Time is given in whole microseconds, so 2.5 ms is recorded as 2500.
            var bytes = Korvel.Core.Serialization.BinarySerializerRuntime.GetBytes(state);
            add("#save bytes", bytes.Length);
            add("#save image µs", (int)(took.Elapsed.TotalMilliseconds * 1000));
        }

        /// <summary>
        /// Writes one entry per component type and a '#' total for the phase, so "update" yields
        /// both "update X" lines and "#update".
        /// </summary>
        private static void AddByType(string phase, LiveSet<SceneComponent> components, Action<string, int> add)
        {
            var total = 0;
            foreach (var component in components)
            {
                add($"{phase} {component.GetType().Name}", 1);
                total++;
            }
            add($"#{phase}", total);
        }

        /// <summary>
        /// Adds the object itself, then its children depth first, so one call per root covers the
        /// whole tree.
        /// </summary>
        private static void Collect(SceneObject item, List<SceneObject> all)
        {
            all.Add(item);
            foreach (var child in item.Transform.Children)
                Collect(child.SceneObject, all);
        }

        /// <summary>
        /// Reads Count by reflection because the collections' types are not known here. Minus one
        /// means that there was no collection or no whole-number Count, which keeps it apart from
        /// an empty one.
        /// </summary>
        private static int CountOf(object? collection) =>
            collection?.GetType().GetProperty("Count")?.GetValue(collection) is int count ? count : -1;

        /// <summary>The first three names of a path, and its last.</summary>
        private static string Shorten(string path)
        {
            // A path of four names stays whole, while a/b/c/d/e/f becomes a/b/c/…/f.
            var names = path.Split('/');
            return names.Length <= 4 ? path : $"{string.Join('/', names[..3])}/…/{names[^1]}";
        }
    }

    /// <summary>
    /// Matches a whole run of digits, so "Row 7" and "Row 12" both become "Row N".
    /// </summary>
    [GeneratedRegex("[0-9]+")]
    private static partial Regex Digits();

    /// <summary>
    /// Greedy, so it runs from the first opening bracket to the last closing one:
    /// A&lt;B&lt;C&gt;&gt; becomes A&lt;&gt;, and subscriptions that differ in their type arguments
    /// share a line.
    /// </summary>
    [GeneratedRegex("<.*>")]
    private static partial Regex Generics();
}
