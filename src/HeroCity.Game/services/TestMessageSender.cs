using HeroCity.Engine;
using HeroCity.Kits.Messaging;

namespace HeroCity.Game.Services;

/// <summary>Delivers a local push message on the daily topic, to see the messaging handlers work.</summary>
public sealed class TestMessageSender : Behaviour
{
    public string from = "/topics/" + FirebaseNotifications.Topic;

    public string body = "Your daily reward is waiting";

    public void Send() => MessagingService.DeliverTestMessage(from, body);
}
