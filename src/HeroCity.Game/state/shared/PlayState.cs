using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>
/// The facts of the play in progress that both level controllers write (the missions' and the level selection's)
/// and the hero's abilities and the enemies read: one per scene, so a scene's facts end with it.
/// </summary>
public sealed class PlayState
{
    /// <summary>The hero.</summary>
    public SceneObject? character;

    /// <summary>Armed enemies fire only while this holds.</summary>
    public bool isShoot;

    /// <summary>True while the count-down runs; false holds it.</summary>
    public bool isStopTime;

    /// <summary>A request to toggle the target lock, taken by the lock-on hook.</summary>
    public bool isLockTarget;

    /// <summary>Played by the shield throw.</summary>
    public AudioSource? shieldThroughSound;

    /// <summary>The open scene's facts.</summary>
    public static PlayState Current => Runtime.Current.ActiveScene.State<PlayState>();

    /// <summary>The facts of the scene <paramref name="c"/> is in (the open scene's for a template).</summary>
    public static PlayState Of(Component c) => c.Owner.Scene?.State<PlayState>() ?? Current;
}
