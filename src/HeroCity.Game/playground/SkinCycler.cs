using HeroCity.Engine;

namespace HeroCity.Game.Playground;

/// <summary>H puts the next of <see cref="skinCount"/> skins on every hero, through the scene's <see cref="wear"/>.</summary>
public sealed class SkinCycler : Behaviour
{
    public int skinCount;

    /// <summary>Puts skin N on the heroes; the scene content supplies it.</summary>
    public Action<int>? wear;

    int current;

    protected override void OnUpdate()
    {
        if (!Input.GetKeyDown(Key.H) || skinCount <= 0 || wear == null)
            return;
        current = (current + 1) % skinCount;
        wear(current);
    }
}
