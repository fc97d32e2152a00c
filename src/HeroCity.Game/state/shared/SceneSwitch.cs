using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>A button target that loads a scene by name (home and back buttons of first screens).</summary>
public sealed class SceneSwitch : Behaviour
{
    public void Load(string sceneName) => SceneChange.To(sceneName);
}
