namespace HeroCity.Kits.Messaging;

/// <summary>A push message as the device received it.</summary>
public sealed class PushMessage
{
    public string From { get; init; } = string.Empty;

    public string Body { get; init; } = string.Empty;
}

public sealed class TokenReceivedEventArgs(string token) : EventArgs
{
    /// <summary>The device's registration token: a secret, never to be logged.</summary>
    public string Token { get; } = token;
}

public sealed class MessageReceivedEventArgs(PushMessage message) : EventArgs
{
    public PushMessage Message { get; } = message;
}
