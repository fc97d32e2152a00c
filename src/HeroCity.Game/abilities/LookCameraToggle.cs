using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>A key that swaps to the free-look camera and back.</summary>
public sealed class LookCameraToggle : Behaviour
{
    public Key key = Key.L;
    public SceneObject? lookCamera;

    protected override void OnUpdate()
    {
        if (lookCamera != null && Input.GetKeyDown(key))
            lookCamera.SetActive(!lookCamera.ActiveSelf);
    }
}
