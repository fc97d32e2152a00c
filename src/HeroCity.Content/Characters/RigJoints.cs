namespace HeroCity.Content.Characters;

/// <summary>Joint names of the humanoid rig; clips key these, the animator binds them by name.</summary>
public static class RigJoints
{
    public const string Hips = "hips";
    public const string Spine = "spine";
    public const string Chest = "chest";
    public const string Head = "head";
    public const string UpperArmL = "upperArm.L";
    public const string LowerArmL = "lowerArm.L";
    public const string HandL = "hand.L";
    public const string UpperArmR = "upperArm.R";
    public const string LowerArmR = "lowerArm.R";
    public const string HandR = "hand.R";
    public const string UpperLegL = "upperLeg.L";
    public const string LowerLegL = "lowerLeg.L";
    public const string FootL = "foot.L";
    public const string UpperLegR = "upperLeg.R";
    public const string LowerLegR = "lowerLeg.R";
    public const string FootR = "foot.R";
    public const string Cape = "cape";

    /// <summary>Rest height of the hips above the feet.</summary>
    public const float HipsHeight = 0.95f;

    /// <summary>Every joint a clip keys (the cape follows the chest and is keyed only where it flutters).</summary>
    public static readonly string[] Animated =
    {
        Hips, Spine, Chest, Head,
        UpperArmL, LowerArmL, HandL, UpperArmR, LowerArmR, HandR,
        UpperLegL, LowerLegL, FootL, UpperLegR, LowerLegR, FootR,
    };
}
