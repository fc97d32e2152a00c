using HeroCity.Engine;
using HeroCity.Kits.Analytics;

namespace HeroCity.Kits.Messaging;

/// <summary>
/// Push messages by topic, kept on this machine: subscriptions are recorded (and journalled), the registration
/// token is made locally, and a local test message can be delivered. Events are raised on the main loop.
/// </summary>
public sealed class MessagingService
{
    readonly Runtime rt;
    readonly List<string> topics = new();
    string? token;

    MessagingService(Runtime rt) => this.rt = rt;

    static MessagingService Current => Runtime.Current.State(static rt => new MessagingService(rt));

    event EventHandler<TokenReceivedEventArgs>? tokenReceived;
    event EventHandler<MessageReceivedEventArgs>? messageReceived;

    /// <summary>A handler added gets the device's token on the next frame.</summary>
    public static event EventHandler<TokenReceivedEventArgs>? TokenReceived
    {
        add
        {
            var s = Current;
            s.tokenReceived += value;
            if (value != null)
                s.rt.MainLoop.Post(() => s.SendToken(value));
        }
        remove => Current.tokenReceived -= value;
    }

    public static event EventHandler<MessageReceivedEventArgs>? MessageReceived
    {
        add => Current.messageReceived += value;
        remove => Current.messageReceived -= value;
    }

    /// <summary>Topics subscribed to so far, in order, repeats included (tests read it).</summary>
    public static IReadOnlyList<string> Subscriptions => Current.topics;

    /// <summary>Subscribes the device to a topic; the task completes on the next frame.</summary>
    public static Task SubscribeAsync(string topic)
    {
        var s = Current;
        var done = new TaskCompletionSource();
        if (string.IsNullOrWhiteSpace(topic))
        {
            s.rt.Log.Warning("Messaging: a topic without a name is not subscribed.");
            done.SetException(new ArgumentException("A topic needs a name.", nameof(topic)));
            return done.Task;
        }
        s.topics.Add(topic);
        s.rt.StateFiles.AppendLine(ServiceApp.JournalFile, AnalyticsService.Line("subscribe", topic, s.rt));
        s.rt.MainLoop.Post(() => done.TrySetResult());
        return done.Task;
    }

    /// <summary>Delivers a message as if the service had pushed it (a local test message).</summary>
    public static void DeliverTestMessage(string from, string body)
    {
        var s = Current;
        var message = new PushMessage { From = from, Body = body };
        s.rt.MainLoop.Post(() => s.messageReceived?.Invoke(s, new MessageReceivedEventArgs(message)));
    }

    void SendToken(EventHandler<TokenReceivedEventArgs> handler)
    {
        // Still registered? A handler removed before the next frame gets nothing.
        if (tokenReceived == null || !tokenReceived.GetInvocationList().Contains(handler))
            return;
        token ??= Guid.NewGuid().ToString("N");
        handler(this, new TokenReceivedEventArgs(token));
    }
}
