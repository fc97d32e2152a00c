using System.Numerics;

namespace HeroCity.Engine.Tests.Animation;

/// <summary>Records animation events on the animated object.</summary>
internal sealed class EventLog : Behaviour
{
    public readonly List<string> Marks = new();

    public void Mark(string label) => Marks.Add(label);

    public int Count(string label) => Marks.Count(m => m == label);
}

/// <summary>A rig "hero" > "hips" > "arm" with an animator, an event log and the given controller.</summary>
internal static class AnimFixture
{
    public static (HeadlessHost host, Animator animator, EventLog log) Rig(AnimatorController controller)
    {
        var host = new HeadlessHost();
        var scene = host.Build(s =>
        {
            var hero = s.CreateObject("hero");
            var hips = hero.CreateChild("hips");
            hips.Transform.LocalPosition = new Vector3(0, 1, 0);
            hips.CreateChild("arm");
            hero.AddComponent<EventLog>();
            hero.AddComponent<Animator>(a => a.Controller = controller);
        });
        var o = scene.FindByName("hero")!;
        return (host, o.GetComponent<Animator>()!, o.GetComponent<EventLog>()!);
    }

    public static Transform Arm(Animator a) => a.Owner.FindChild("arm")!.Transform;

    public static Transform Hips(Animator a) => a.Owner.FindChild("hips")!.Transform;

    public static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathUtil.Deg2Rad);

    /// <summary>A one-key pose clip: the arm turned about X and the hips at a height.</summary>
    public static AnimationClip Pose(string name, float armDegrees, float hipsHeight, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop)
            .AddRotationKey("arm", 0, AboutX(armDegrees))
            .AddPositionKey("hips", 0, new Vector3(0, hipsHeight, 0));

    public static float ArmDegrees(Animator a) => MathUtil.Angle(Quaternion.Identity, Arm(a).LocalRotation);
}
