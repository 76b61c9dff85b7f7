/*
 * Checks the analytics helper and the push listening of FirebaseEvents. Analytics is a static call
 * that reads its service from Platforms, while listening belongs to a component: it begins in the
 * component's first frame and ends when its scene is replaced. A subclass of the component records
 * what reaches its handlers.
 */
using Hotlane.Engine.Testing;
using Hotlane.Game.Platform;
using Hotlane.Game.Services;
using Hotlane.Game.Tests.Support;
using Hotlane.Platform.Local.Push;
using Xunit;

namespace Hotlane.Game.Tests.Services;

public sealed class FirebaseEventsTests : GameTest
{
    [Fact]
    public void Analytics_RecordsNameParameterAndTheAppVersion()
    {
        var analytics = new RecordingAnalytics();
        Platforms.Analytics = analytics;
        Platforms.AppVersion = "2.0.1";

        FirebaseEvents.Analytics("Shop button", "1");

        Assert.Equal([("Shop button", "1", "2.0.1")], analytics.Events);
    }

    [Fact]
    public void Analytics_NoServiceOrAFailingOne_NeverReachesTheCaller()
    {
        // There is no assertion because an exception from either call would fail the test: the
        // first finds no analytics service, the second one that throws.
        FirebaseEvents.Analytics("Shop button", "1");

        Platforms.Analytics = new RecordingAnalytics { Throws = true };
        FirebaseEvents.Analytics("Shop button", "1");
    }

    [Fact]
    public void Start_LogsAndListens_UntilTheSceneGoes()
    {
        var push = new LocalPushMessaging();
        Platforms.Push = push;
        var t = new TestWorld();
        ListeningFirebase? firebase = null;
        t.Build(_ => firebase = t.Create("Firebase").AddComponent<ListeningFirebase>());
        // Building the scene alone subscribes nothing; that happens in the first frame, run by the
        // step below.
        Assert.False(push.HasMessageListeners);

        t.Step();
        Assert.True(t.Logged("Firebase INit"));
        push.Deliver(new PushMessage("Hot deal", "Two pizzas"));
        push.IssueToken("token-1");
        Assert.Equal(["message Hot deal", "token token-1"], firebase!.Heard);

        // The empty scene removes the component. Messages and tokens delivered afterwards must not
        // reach it, so Heard stays at the two entries from before.
        t.Build(_ => { });
        push.Deliver(new PushMessage("Later", null));
        push.IssueToken("token-2");

        Assert.Equal(2, firebase.Heard.Count);
        Assert.False(push.HasMessageListeners);
        Assert.False(push.HasTokenListeners);
    }

    [Fact]
    public void Start_NoPushService_StillStarts()
    {
        var t = new TestWorld();
        t.Build(_ => t.Create("Firebase").AddComponent<FirebaseEvents>());

        t.Step();
        // Teardown runs here too, so unsubscribing must also cope with a missing push service.
        t.Build(_ => { });

        Assert.True(t.Logged("Firebase INit"));
    }

    /// <summary>The handlers are the component's overridable steps; this one notes what reached it.</summary>
    private sealed class ListeningFirebase : FirebaseEvents
    {
        public List<string> Heard { get; } = [];

        protected override void OnMessageReceived(object? sender, PushMessage e)
        {
            // The base handler runs first, so an entry in Heard also shows that it returned
            // without throwing.
            base.OnMessageReceived(sender, e);
            Heard.Add("message " + e.Title);
        }

        protected override void OnTokenReceived(object? sender, PushToken token)
        {
            base.OnTokenReceived(sender, token);
            Heard.Add("token " + token.Token);
        }
    }
}
