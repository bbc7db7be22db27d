/*
 * Drives the local saved games through sign-in, opening, committing and reading, including damaged
 * slots and a failed sign-in. Answers come through callbacks, so the helpers step the engine until
 * one has arrived. Opening a slot before sign-in gives an authentication error, so tests that need
 * a slot call SignIn first.
 */
using Korvel.Platform.Cloud;

namespace Korvel.Platform.Tests.Cloud;

public class LocalSavedGamesTests : EngineTest
{
    private readonly LocalSavedGames _games = new();

    /// <summary>
    /// The outer nullable tells "no answer yet" from an answer whose game is null, as a damaged
    /// slot gives.
    /// </summary>
    private (int Status, SavedGameMetadata? Game) Open(string name)
    {
        (int, SavedGameMetadata?)? answer = null;
        _games.Open(name, (status, game) => answer = (status, game));
        StepUntil(() => answer is not null);
        return answer!.Value;
    }

    private void SignIn()
    {
        int? status = null;
        _games.SignIn(false, s => status = s);
        StepUntil(() => status is not null);
        Assert.Equal(ISavedGamesService.SignInSuccess, status);
    }

    [Fact]
    public void A_slot_opens_empty_then_keeps_what_was_committed_across_a_relaunch()
    {
        Assert.Equal(ISavedGamesService.AuthenticationError, Open("Slot").Status);
        SignIn();
        var (status, empty) = Open("Slot");
        Assert.Equal((ISavedGamesService.Success, TimeSpan.Zero), (status, empty!.TotalTimePlayed));

        int? committed = null;
        _games.Commit(empty, TimeSpan.FromMinutes(7), "12/18/2026 09:05:00", [1, 2, 3], s => committed = s);
        StepUntil(() => committed is not null);

        Relaunch();
        SignIn();
        var (_, game) = Open("Slot");
        Assert.Equal((TimeSpan.FromMinutes(7), "12/18/2026 09:05:00"), (game!.TotalTimePlayed, game.Description));
        byte[]? bytes = null;
        _games.Read(game, (_, read) => bytes = read);
        // Waits for the bytes and not for the status, so a read that gave null would never satisfy
        // it.
        StepUntil(() => bytes is not null);
        Assert.Equal([1, 2, 3], bytes);
    }

    [Theory]
    [InlineData("{ broken")]
    [InlineData("""{"played_ticks":"-5"}""")]
    [InlineData("""{"description":"no time"}""")]
    public void A_damaged_slot_answers_an_error_instead_of_a_game(string meta)
    {
        SignIn();
        // The slot is planted by hand, with no commit before it: broken JSON, a negative time and
        // a missing time must all be refused.
        Directory.CreateDirectory(LocalSavedGames.Folder);
        File.WriteAllText(LocalSavedGames.MetaFile("Slot"), meta);

        Assert.Equal((ISavedGamesService.InternalError, null), Open("Slot"));
        Assert.Equal(ISavedGamesService.BadInputError, Open("../Slot").Status);
    }

    [Fact]
    public void A_failing_sign_in_answers_once_with_an_error()
    {
        var games = new LocalSavedGames { FailsSignIn = true };
        var answers = new List<int>();

        games.SignIn(true, answers.Add);
        // Steps on for a while, so that a second answer would have time to show up in the list.
        Step(3);

        Assert.Equal([ISavedGamesService.SignInInternalError], answers);
        Assert.False(games.IsSignedIn);
    }
}
