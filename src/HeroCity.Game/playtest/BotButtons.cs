using HeroCity.Engine;

namespace HeroCity.Game.Playtest;

/// <summary>The abilities the bot can use: the key that presses each one's on-screen button, and whether it is ready.</summary>
internal enum BotMove
{
    Punch,
    Boxing,
    Kick,
    Shield,
    Web,
    Magic1,
    Magic2,
    Power1,
    Power2,
    Power3,
    Power4,
    Power5,
    Lock,
    Count,
}

/// <summary>
/// The on-screen action buttons, found by their names once per scene. A button that is dark (locked by its cool-down)
/// or hidden is not ready, just as a player sees it.
/// </summary>
internal sealed class BotButtons
{
    static readonly string[] names =
    {
        "", "attack2", "attack3", "throughButton", "spiderButtonPressed", "magicAttack", "magicAttack2",
        "power1", "power2", "power3", "power4", "power5", "lockCmaera",
    };

    static readonly Key[] keys =
    {
        Key.J, Key.B, Key.K, Key.Q, Key.E, Key.R, Key.T,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Tab,
    };

    readonly UiButton?[] buttons = new UiButton?[(int)BotMove.Count];

    public void Find(Scene scene)
    {
        for (int i = 0; i < buttons.Length; i++)
            buttons[i] = names[i].Length == 0 ? null : scene.FindByName(names[i])?.GetComponent<UiButton>();
    }

    public static Key KeyOf(BotMove move) => keys[(int)move];

    public static string NameOf(BotMove move) => names[(int)move];

    /// <summary>The move's button is on screen and not locked. The plain punch (J) has no button of its own.</summary>
    public bool Ready(BotMove move)
    {
        var b = buttons[(int)move];
        if (b == null)
            return move == BotMove.Punch;
        return b.IsAlive && b.Interactable && b.Owner.ActiveInHierarchy;
    }
}
