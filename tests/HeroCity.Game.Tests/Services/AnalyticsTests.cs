/*
 * Checks what FireBaseHandler and FirebaseNotifications send, log and set up, with the dependency
 * check's answer simulated. Game builds the scene and returns while the check may still be
 * pending, so tests that depend on the answer call AwaitCheck first. Results are read from the
 * static AnalyticsService and MessagingService, from the captured log and from the journal in the
 * host's state files.
 */
using HeroCity.Engine;
using HeroCity.Kits.Analytics;
using HeroCity.Kits.Messaging;

namespace HeroCity.Game.Tests.Services;

public sealed class AnalyticsTests
{
    static (HeadlessHost host, FireBaseHandler handler) Game(DependencyStatus? status = null, bool withMessaging = false)
    {
        var host = new HeadlessHost();
        // Set before the scene is built, so the check the components begin can find it. Tests that
        // leave it null get Available.
        ServiceApp.SimulatedStatus = status;
        FireBaseHandler handler = null!;
        host.Build(s =>
        {
            handler = s.CreateObject("FireBaseHandler").AddComponent<FireBaseHandler>();
            if (withMessaging)
                s.CreateObject("FirebaseNotifications").AddComponent<FirebaseNotifications>();
        }, SceneNames.MainMenu);
        return (host, handler);
    }

    // The check's worker thread may take a while to be scheduled; the answer itself comes in a frame on the main loop.
    static void AwaitCheck(HeadlessHost host) =>
        Assert.True(host.RunUntil(() => ServiceApp.DefaultInstance.ChecksBegun > 0 && ServiceApp.DefaultInstance.PendingChecks == 0, 3600f));

    /// <summary>
    /// The columns are the handler method, its argument, the event text sent and the text logged,
    /// with null where nothing is logged. Sent and logged texts can differ: LevelFailAnalytics
    /// sends "levelfail_ level_7" but logs "levelfail__level_7". A negative level goes through
    /// unchanged as "level_-1".
    /// </summary>
    public static TheoryData<string, int, string, string?> Events() => new()
    {
        { nameof(FireBaseHandler.LevelStart), 3, "levelstart_ level_3", "levelstart_ level_3" },
        { nameof(FireBaseHandler.LevelStart), -1, "levelstart_ level_-1", "levelstart_ level_-1" },
        { nameof(FireBaseHandler.LevelWinAnalytics), 3, "levelwin_ level_3", "levelwin_ level_3" },
        { nameof(FireBaseHandler.LevelFailAnalytics), 7, "levelfail_ level_7", "levelfail__level_7" },
        { nameof(FireBaseHandler.modeselectionAnalytics), 2, "mode_slected_ 2", null },
        { nameof(FireBaseHandler.Onpausepressed), 4, "pausepressed_ level_4", null },
        { nameof(FireBaseHandler.BackToHomeAnalytics), 5, "back_home_ level_5", null },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void Events_AreSentAndLoggedCharacterForCharacter(string operation, int num, string sent, string? logged)
    {
        var (host, handler) = Game();
        // Drops the lines written during start-up, because the whole log is compared below.
        host.Runtime.Log.Capture.Clear();

        // Looks the method up by name, so it must stay public, without overloads, and take a
        // single int. The nameof entries in Events make the compiler catch a rename.
        typeof(FireBaseHandler).GetMethod(operation)!.Invoke(handler, new object[] { num });

        Assert.Equal(new[] { sent }, AnalyticsService.SentEvents);
        var lines = host.Runtime.Log.Capture.Lines.Select(l => l.Text).ToArray();
        Assert.Equal(logged == null ? Array.Empty<string>() : new[] { logged }, lines);
    }

    [Fact]
    public void GameStarted_IsSentAndLogged()
    {
        var (host, handler) = Game();
        handler.GameStartAnalytics();
        Assert.Equal(new[] { "game_started" }, AnalyticsService.SentEvents);
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Info, "game_started"));
    }

    [Fact]
    public void Available_SwitchesCollectionOn_AndEarlierEventsReachTheJournal()
    {
        var (host, handler) = Game(withMessaging: true);
        // Sent before the check is answered: collection is still off and the journal holds no
        // event yet.
        handler.LevelStart(1);
        Assert.False(AnalyticsService.CollectionEnabled);
        Assert.DoesNotContain(host.Runtime.StateFiles.ReadLines(ServiceApp.JournalFile), l => l.Contains("\"event\"", StringComparison.Ordinal));

        AwaitCheck(host);

        Assert.Equal(DependencyStatus.Available, handler.dependencyStatus);
        Assert.True(handler.firebaseInitialized);
        Assert.True(AnalyticsService.CollectionEnabled);
        Assert.Equal(TimeSpan.FromMinutes(30), AnalyticsService.SessionTimeout);
        // The subscription comes from FirebaseNotifications, which is why this test asks Game for
        // messaging.
        Assert.Equal(new[] { "DailyNotifications" }, MessagingService.Subscriptions);
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Info, "Enabling data collection."));

        handler.LevelWinAnalytics(1);
        var journal = host.Runtime.StateFiles.ReadLines(ServiceApp.JournalFile);
        // The first event was sent while collection was off, so finding it here shows that it was
        // held back and not dropped.
        Assert.Contains(journal, l => l.Contains("\"name\":\"levelstart_ level_1\"", StringComparison.Ordinal));
        Assert.Contains(journal, l => l.Contains("\"name\":\"levelwin_ level_1\"", StringComparison.Ordinal));
        Assert.Contains(journal, l => l.Contains("\"kind\":\"subscribe\"", StringComparison.Ordinal));
    }

    [Fact]
    public void Unavailable_WritesOneErrorPerComponent_AndSetsNothingUp()
    {
        var (host, handler) = Game(DependencyStatus.UnavailableMissing, withMessaging: true);
        AwaitCheck(host);

        var errors = host.Runtime.Log.Capture.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text).ToArray();
        // The handler and the notifications component each report the failed check, hence two
        // identical lines.
        Assert.Equal(new[] { "Could not resolve all Firebase dependencies: UnavailableMissing", "Could not resolve all Firebase dependencies: UnavailableMissing" }, errors);
        Assert.Equal(DependencyStatus.UnavailableMissing, handler.dependencyStatus);
        Assert.False(handler.firebaseInitialized);
        Assert.False(AnalyticsService.CollectionEnabled);
        Assert.Null(AnalyticsService.SessionTimeout);
        Assert.Empty(MessagingService.Subscriptions);
        Assert.False(host.Runtime.Log.Capture.Contains("Enabling data collection."));
    }

    [Fact]
    public void ASecondHandler_RemovesItself_AndTheFirstStays()
    {
        var (host, first) = Game();
        host.Runtime.Catalog.Add("Again", 5, s => s.CreateObject("FireBaseHandler").AddComponent<FireBaseHandler>());
        Scenes.Load("Again");
        host.Frames(2);

        Assert.Same(first, FireBaseHandler.fbaseInstance);
        Assert.Single(SceneObject.FindAll<FireBaseHandler>());
        // Still 1, so the duplicate was removed without beginning a check of its own.
        Assert.Equal(1, ServiceApp.DefaultInstance.ChecksBegun);
    }

    [Fact]
    public void Messages_AreLoggedWithTheirSender_AndTheTokenNever()
    {
        var (host, _) = Game(withMessaging: true);
        AwaitCheck(host);
        // Frames are run before and after the delivery so that the token and the message can reach
        // their handlers and be logged.
        host.Frames(2);
        MessagingService.DeliverTestMessage("/topics/DailyNotifications", "Your daily reward is waiting");
        host.Frames(2);

        var log = host.Runtime.Log.Capture;
        Assert.True(log.Contains(LogLevel.Info, "Received Registration Token : "));
        Assert.True(log.Contains(LogLevel.Info, "Received a new message from : /topics/DailyNotifications"));
        // Searches each captured line for a run of 32 lower-case hexadecimal digits, the form in
        // which a token would show. The label checked above is logged without such a value.
        Assert.All(log.Lines, l => Assert.DoesNotMatch("[0-9a-f]{32}", l.Text));
    }
}
