/*
 * Checks the order of the start-up stages as they reach analytics, for a good start, a refused
 * sign-in and a failed initialisation. Each test sets the failure on the service or the catalogue
 * before StartLiveOps, because that call already runs the start-up. It then steps until a closing
 * stage has been logged and compares the short lines that Stages makes from the recorded events.
 */
namespace Korvel.Tests.Offers.LiveOps;

public sealed class LiveOpsStartupTests : LiveOpsWorld
{
    [Fact]
    public void A_good_start_up_logs_each_stage_and_only_the_whole_carries_its_time()
    {
        StartLiveOps();
        StepUntil(() => Stages().Contains("Profile Completed"));

        // The overall stage closes before the profile does, so the start-up does not wait for the
        // profile to be completed.
        Assert.Equal(
            [
                "Overall Started",
                "Init Started",
                "Init Completed",
                "Auth Started",
                "Auth Completed",
                "Profile Started",
                "Overall Completed time",
                "Profile Completed",
            ],
            Stages()
        );
        Assert.True(Controller.IsInited);
        Assert.NotEmpty(Service.UserId);
    }

    [Fact]
    public void A_refused_sign_in_is_logged_as_failed_and_the_start_up_goes_on()
    {
        Service.FailsSignIn = true;
        StartLiveOps();
        // Matches by prefix because the closing line also ends in " time".
        StepUntil(() => Stages().Any(s => s.StartsWith("Overall Completed", StringComparison.Ordinal)));

        Assert.Contains("Auth Failed", Stages());
        Assert.DoesNotContain("Auth Completed", Stages());
        Assert.False(Controller.LiveOpsAuthManager!.IsAuthenticated);
        // The service itself is up, so the profile is still asked for.
        Assert.Contains("Profile Started", Stages());
    }

    [Theory]
    [InlineData("switched off", "StorageUnavailable", "Storage")]
    [InlineData("wrong key", "InvalidPublicKey", "Auth")]
    public void A_failed_initialisation_skips_the_rest_and_reports_its_errors(
        string failure,
        string code,
        string context
    )
    {
        // One case makes the service itself fail; the other gives the catalogue a key that differs
        // from the "key" in the registered settings.
        if (failure == "switched off")
            Service.Fails = true;
        else
            Catalog.publicKey = "another key";
        StartLiveOps();
        // "Overall Started" is logged at once and has the same prefix, so it is excluded to wait
        // for the real end.
        StepUntil(() => Stages().Any(s => s.StartsWith("Overall", StringComparison.Ordinal) && s != "Overall Started"));

        // Authentication is still logged as started and failed after a failed initialisation, but
        // no profile stage follows.
        Assert.Equal(
            ["Overall Started", "Init Started", "Init Failed", "Auth Started", "Auth Failed", "Overall Failed time"],
            Stages()
        );
        // Index 2 is the "Init Failed" event in the sequence above.
        Assert.Contains($"error={code}", Events.Of("liveops_initialization").ElementAt(2));
        var error = Assert.Single(Events.Of("liveops_error"));
        Assert.Contains($"context={context} error={code}", error);
        Assert.False(Controller.IsInited);
    }
}
