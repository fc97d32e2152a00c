using System.Numerics;

namespace HeroCity.Engine;

public sealed partial class NavAgent
{
    RigidBody? body;

    // TODO(physics): drive a non-kinematic body through RigidBody.Velocity once the physics service lands;
    // until then every agent moves its transform.
    bool DrivesBody => false;

    void SetBodyHorizontalVelocity(Vector3 v)
    {
    }

    // A disabled agent leaves no horizontal drive on its body.
    void HoldBody()
    {
    }
}
