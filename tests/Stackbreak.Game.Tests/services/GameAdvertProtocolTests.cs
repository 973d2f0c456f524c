/*
 * Tests the advert component without the game scene, with an ad service whose events the test
 * raises itself. This allows orders the local service doesn't give, such as a second show while
 * the first ad plays. Advert() builds the host and the component; each test then sets Ready, makes
 * requests, raises events and runs the host for as long as the delayed reward needs.
 */
using Stackbreak.Engine;
using Stackbreak.Engine.Hosting;

namespace Stackbreak.Game.Tests;

/// <summary>The request protocol on its own, against an ad service that may say it is ready while an ad plays.</summary>
[Collection("World")]
public sealed class GameAdvertProtocolTests
{
    private static (HeadlessHost Host, ScriptedAdSdk Sdk) Advert()
    {
        var host = new HeadlessHost(new HeadlessHostOptions { FrameTime = 0.02f });
        var sdk = new ScriptedAdSdk();
        // The service is set before the first frame runs, so the component has it from its first
        // update on.
        new GameObject("GameAdvert").AddComponent<GameAdvert>().sdk = sdk;
        host.RunFrames(1);
        return (host, sdk);
    }

    [Fact]
    public void Two_requests_before_the_first_ad_is_closed_pay_the_second_request()
    {
        var (host, sdk) = Advert();
        sdk.Ready = true;
        int first = 0, second = 0;
        GameAdvert.ShowRequestRewardBasedVideo("First", () => first++);
        GameAdvert.ShowRequestRewardBasedVideo("Second", () => second++);

        sdk.RaiseRewardReceived();
        host.RunSeconds(0.1);
        // The reward is held back: unpaid after 0.1 s, paid by 0.25 s. The one reward event pays
        // only the latest request.
        Assert.Equal((0, 0), (first, second));
        host.RunSeconds(0.15);

        Assert.Equal((0, 1), (first, second));
        Assert.Equal(1, UserData.GetDayLookADSum("Second"));
        Assert.Equal(2, sdk.Shows);
    }

    [Fact]
    public void A_display_failure_or_a_close_reloads_at_once_and_pays_nothing()
    {
        var (host, sdk) = Advert();
        // Counted from here, as the component may have asked for a load when it started.
        int loads = sdk.Loads;
        sdk.Ready = true;
        int paid = 0;
        GameAdvert.ShowRequestRewardBasedVideo("AwardBoxDraw", () => paid++);
        sdk.RaiseDisplayFailed();
        sdk.RaiseHidden();
        host.RunSeconds(1);

        // One load for the failure and one for the close, with no retry delay.
        Assert.Equal(loads + 2, sdk.Loads);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void Each_successful_load_resets_the_failure_count()
    {
        var (_, sdk) = Advert();
        sdk.RaiseLoadFailed();
        sdk.RaiseLoadFailed();
        // The count changes within the event itself, so no frame has to run.
        Assert.Equal(2, GameAdvert.instance.loadSum_Reward);
        sdk.RaiseLoaded();
        Assert.Equal(0, GameAdvert.instance.loadSum_Reward);
    }
}
