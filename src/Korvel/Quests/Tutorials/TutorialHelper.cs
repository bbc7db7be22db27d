using Korvel.Core.Dimensions;
using Korvel.Quests.Scenarios;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>What game code asks about tutorials, and how it marks them done without playing them.</summary>
public static class TutorialHelper
{
    /// <summary>False while no game runs.</summary>
    public static bool IsTutorialCompleted(AuxiliaryTutorialType type) => Game.Tutorial?.IsCompleted(type) ?? false;

    /// <summary>Only the active scenario counts; one that is merely triggered waits its turn.</summary>
    public static bool IsTutorialRunning(AuxiliaryTutorialType type) =>
        Game.Tutorial?.ActiveScenario is { } active && active.TutorialType == type;

    public static bool IsTutorialCompletedOrRunning(AuxiliaryTutorialType type) =>
        IsTutorialCompleted(type) || IsTutorialRunning(type);

    /// <summary>One notice: at once when already completed, otherwise when the tutorial is next announced.</summary>
    public static Observable<Unit> OnTutorialCompleted(AuxiliaryTutorialType type)
    {
        if (IsTutorialCompleted(type))
            return Observable.Return(Unit.Default);
        var broker = Game.MessageBroker ?? throw new InvalidOperationException("No game is running.");
        return broker
            .Receive<ScenarioCompletedMessage>()
            .Where(message => message.info.Type == type)
            .Take(1)
            .Select(_ => Unit.Default);
    }

    /// <summary>A dimension without a tutorial records nothing but still announces, so listeners go on.</summary>
    public static void MarkOneShotTutorialAsCompleted(Dimension dimension, AuxiliaryTutorialType[] tutorials)
    {
        var component = dimension
            .GetFirstEntityByType(Core.Types.TypeAlias.Tutorial)
            ?.GetOrAddComponent<TutorialStatusComponent>();
        foreach (var type in tutorials)
        {
            var info = ScenarioInfo.AsOneShot(type);
            component?.OnCompleted(info);
            Game.MessageBroker?.Publish(new ScenarioCompletedMessage(info));
        }
    }

    public static void MarObsoleteNewGameTutorialsAsCompleted(Dimension dimension) =>
        MarkOneShotTutorialAsCompleted(dimension, TutorialTypeExtensions.NewGameOneShots());

    public static void MarkNextGenGameTutorialsAsCompleted(Dimension dimension) =>
        MarkOneShotTutorialAsCompleted(dimension, TutorialTypeExtensions.NextGenOneShots());

    public static void MarkV16TutorialsAsCompleted(Dimension dimension) =>
        MarkOneShotTutorialAsCompleted(dimension, TutorialTypeExtensions.V16_OneShots());
}
