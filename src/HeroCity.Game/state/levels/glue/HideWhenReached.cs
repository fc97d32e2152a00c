using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>A guide arrow's end: it goes out once the hero has come this close, so it never stands in his way.</summary>
public sealed class HideWhenReached : Behaviour
{
    public Transform? hero;
    public float radius = 3.5f;

    protected override void OnUpdate()
    {
        if (hero == null || !GameRefs.IsLive(hero.Owner))
            return;
        if (System.Numerics.Vector3.DistanceSquared(hero.Position, Transform.Position) < radius * radius)
            Owner.SetActive(false);
    }
}
