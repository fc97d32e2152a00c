using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>Keeps its object a fixed height over a target without turning with it (rain over the camera).</summary>
public sealed class FollowAbove : Behaviour
{
    public Transform? target;
    public float height = 14f;

    protected override void OnLateUpdate()
    {
        if (target != null && GameRefs.IsLive(target.Owner))
            Transform.Position = target.Position + new Vector3(0, height, 0);
    }
}
