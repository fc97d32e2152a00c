using HeroCity.Engine;
using HeroCity.Kits.Analytics;
using HeroCity.Kits.Messaging;

namespace HeroCity.Game.Services;

/// <summary>
/// Subscribes the device to the "DailyNotifications" topic once the service library reports the services available,
/// and logs what arrives. Each one sets up again when first enabled; it lets go of the service's events when it goes.
/// </summary>
public sealed class FirebaseNotifications : Behaviour
{
    public const string Topic = "DailyNotifications";

    public DependencyStatus dependencyStatus = DependencyStatus.UnavailableOther;

    bool enabledOnce;
    bool registered;

    protected override void OnEnable()
    {
        if (enabledOnce)
            return;
        enabledOnce = true;
        ServiceCheck.Begin(this, OnChecked);
    }

    void OnChecked(DependencyStatus status)
    {
        dependencyStatus = status;
        if (status != DependencyStatus.Available)
        {
            GameLog.Error(ServiceCheck.Unavailable(status));
            return;
        }
        // Gone before the answer came: nothing to register.
        if (!IsAlive)
            return;
        _ = MessagingService.SubscribeAsync(Topic);
        MessagingService.TokenReceived += OnTokenReceived;
        MessagingService.MessageReceived += OnMessageReceived;
        registered = true;
        GameLog.Info("Firebase Messaging events subscribed.");
        _ = ServiceApp.DefaultInstance;
    }

    /// <summary>The token is a secret: only its arrival is logged.</summary>
    public void OnTokenReceived(object? sender, TokenReceivedEventArgs token) => GameLog.Info("Received Registration Token : ");

    public void OnMessageReceived(object? sender, MessageReceivedEventArgs e) => GameLog.Info("Received a new message from : " + e.Message.From);

    protected override void OnDestroy()
    {
        if (!registered)
            return;
        registered = false;
        MessagingService.TokenReceived -= OnTokenReceived;
        MessagingService.MessageReceived -= OnMessageReceived;
    }
}
