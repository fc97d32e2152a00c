/*
 * Holds the table of animation clips, looked up by name and filled once by Create from the builder
 * methods of this class. The constants serve both as clip names and as lookup keys.
 */
using HeroCity.Engine;

namespace HeroCity.Content.Characters;

/// <summary>Every clip of the humanoid rig, made once and shared by all characters.</summary>
public static partial class CharacterClips
{
    /// <summary>
    /// Filled on first use. The clips are shared, so changing one changes it for every character.
    /// </summary>
    static readonly Lazy<Dictionary<string, AnimationClip>> all = new(Create);

    public const string Idle = "idle";
    public const string Walk = "walk";
    public const string Run = "run";
    public const string Sprint = "sprint";
    public const string Jump = "jump";
    public const string Fall = "fall";
    public const string Land = "land";
    public const string Roll = "roll";
    public const string Hit = "hit";
    public const string Death = "death";
    public const string Boxing = "boxing";
    public const string Punch = "punch";
    public const string ComboKick = "comboKick";
    public const string ShieldThrow = "shieldThrow";
    public const string WebPose = "webPose";
    public const string Magic1 = "magic1";
    public const string Magic2 = "magic2";
    public const string Shoot = "shoot";
    public const string ShootToIdle = "shootToIdle";

    /// <summary>
    /// Only 1 to 5 are in the table; Power(6) gives "power6", which Get does not find.
    /// </summary>
    public static string Power(int n) => "power" + n;

    public static IReadOnlyDictionary<string, AnimationClip> All => all.Value;

    /// <summary>
    /// Throws KeyNotFoundException for an unknown name, so a typo shows at once.
    /// </summary>
    public static AnimationClip Get(string name) => all.Value[name];

    static Dictionary<string, AnimationClip> Create()
    {
        var d = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        // Keyed by the clip's own name, so a second clip with the same name would silently replace
        // the first.
        void Add(AnimationClip c) => d[c.Name] = c;
        Add(IdleClip());
        Add(WalkClip());
        Add(RunClip(Run, 0.68f, 1f));
        // Sprint is the run with a shorter cycle and a longer stride.
        Add(RunClip(Sprint, 0.54f, 1.45f));
        Add(JumpClip());
        Add(FallClip());
        Add(LandClip());
        Add(RollClip());
        Add(HitClip());
        Add(DeathClip());
        Add(BoxingClip());
        Add(PunchClip());
        Add(ComboKickClip());
        for (int n = 1; n <= 5; n++)
            Add(PowerClip(n));
        Add(ShieldThrowClip());
        Add(WebPoseClip());
        Add(Magic1Clip());
        Add(MagicClip(Magic2, twoHands: false));
        Add(ShootClip());
        Add(ShootToIdleClip());
        return d;
    }
}
