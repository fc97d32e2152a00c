using HeroCity.Engine;

namespace HeroCity.Game.Playground;

/// <summary>Sends the agent to the ground point under a click that the UI did not take.</summary>
public sealed class ClickToMove : Behaviour
{
    public NavAgent? agent;
    public SceneObject? marker;

    protected override void OnUpdate()
    {
        if (agent == null || !Input.GetMouseButtonDown(MouseButton.Left))
            return;
        var cam = Camera.Main;
        if (cam == null)
            return;
        var ray = cam.ScreenPointToRay(Input.MousePosition);
        if (!Physics.Raycast(ray, out var hit, 500f, Layers.Mask(Layers.Ground)))
            return;
        agent.SetDestination(hit.Point);
        if (marker != null)
        {
            marker.SetActive(true);
            marker.Transform.Position = hit.Point;
        }
    }
}
