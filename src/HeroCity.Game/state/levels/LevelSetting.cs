using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

/// <summary>One level of the level selection: where the player starts, its count-down, kill target and objects.</summary>
public sealed class LevelSetting
{
    public Transform? PlayerPos;

    /// <summary>Whole part (toward zero) is the count-down's minutes.</summary>
    public float LevelMinutes;

    public bool isFindObjects;

    /// <summary>Enemy deaths that complete the level.</summary>
    public int EnemiesToKill;

    /// <summary>Switched on when play begins.</summary>
    public SceneObject?[] EnvironemtnObjects = Array.Empty<SceneObject?>();

    public SceneObject? wayPoint;

    public SceneObject? OpenButton;

    public bool isJumpScars;

    public SceneObject?[] JumpScars = Array.Empty<SceneObject?>();

    /// <summary>Whether the fight objects are placed when play begins.</summary>
    public bool isFightActivate;

    public SceneObject?[] FightObjects = Array.Empty<SceneObject?>();

    /// <summary>Entry k gives <see cref="FightObjects"/>[k] its local position and rotation.</summary>
    public SceneObject?[] FightObjectPosition = Array.Empty<SceneObject?>();

    public bool isAllieyPresent;

    public SceneObject? AllieyPosition;

    /// <summary>Guide arrows switched on when play begins.</summary>
    public SceneObject?[] HelpingArrows = Array.Empty<SceneObject?>();

    public SceneObject?[] HelpArrowsPosition = Array.Empty<SceneObject?>();

    public System.Numerics.Vector3[] HelpingArrowAnimatePositions = Array.Empty<System.Numerics.Vector3>();
}
