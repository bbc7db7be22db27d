/*
 * Checks when the social platform reports an activation, using the local platform and counting the
 * lines it writes to its event log. The start-up callback and the activation are separate: the
 * callback comes once even if the start fails, while the activation also needs consent. Focus
 * changes stand for leaving the game and returning to it.
 */
using Korvel.Analytics.Backends;
using Korvel.Analytics.Events;
using Korvel.Platform.Analytics;
using Korvel.Platform.Services;

namespace Korvel.Tests.Analytics;

public class SocialPlatformTests : EngineTest
{
    private readonly LocalSocialPlatform _social = new();

    public SocialPlatformTests() => PlatformProviders.SocialPlatform = _social;

    /// <summary>
    /// The log file may not exist before the first event, which counts as zero activations.
    /// </summary>
    private int Activations() =>
        File.Exists(_social.EventLog.FilePath)
            ? File.ReadAllLines(_social.EventLog.FilePath).Count(line => line.Contains("\"activate\""))
            : 0;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_first_activation_waits_for_the_consent_and_the_start_up_hears_back_once(bool consentFirst)
    {
        if (consentFirst)
            VelquarinAnalytics.SetConsentData(new ConsentData(false, false, false, false));
        var answers = 0;
        SocialPlatformManager.Initialize(() => answers++);
        Step(2);
        Assert.Equal(consentFirst ? 1 : 0, Activations());

        VelquarinAnalytics.SetConsentData(new ConsentData(true, false, false, false));
        // A second consent change would add another activation if the wait for consent did not end
        // with the first.
        VelquarinAnalytics.SetConsentData(new ConsentData(false, true, false, false));
        Step();

        Assert.Equal(1, answers);
        Assert.Equal(1, Activations());
    }

    [Fact]
    public void A_failed_start_is_silent_and_each_return_to_the_game_retries_then_activates()
    {
        _social.Fails = true;
        VelquarinAnalytics.SetConsentData(new ConsentData(false, false, false, false));
        var answers = 0;
        SocialPlatformManager.Initialize(() => answers++);
        Step(2);
        Assert.Equal((1, 0), (answers, Activations()));

        _social.Fails = false;
        // Focus has to be lost before it can return. The first return retries the failed start and
        // activates, the second activates again, which makes 2 activations and still 1 answer.
        EngineLoop.SetFocus(false);
        EngineLoop.SetFocus(true);
        Step(3);
        EngineLoop.SetFocus(false);
        EngineLoop.SetFocus(true);
        Step(3);

        Assert.Equal((1, 2), (answers, Activations()));
    }
}
