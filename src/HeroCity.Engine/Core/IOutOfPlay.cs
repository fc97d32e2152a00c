namespace HeroCity.Engine;

/// <summary>A component that can take its object out of play while the object stays in the scene (a defeated character's body).</summary>
public interface IOutOfPlay
{
    bool IsOutOfPlay { get; }
}
