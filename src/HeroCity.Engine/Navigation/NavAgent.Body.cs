using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class NavAgent
{
    RigidBody? body;

    // A simulated body is steered by its velocity, so walls and other characters still stop it.
    bool DrivesBody => body is { IsAlive: true, IsKinematic: false };

    void SetBodyHorizontalVelocity(Vector3 v)
    {
        var b = body!;
        b.Velocity = new Vector3(v.X, b.Velocity.Y, v.Z);
    }

    // A disabled agent leaves no horizontal drive on its body.
    void HoldBody()
    {
        if (DrivesBody)
            body!.Velocity = new Vector3(0, body.Velocity.Y, 0);
    }
}
