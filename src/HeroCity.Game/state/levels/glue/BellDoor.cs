using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>A house door's porch: the bell button shows while the hero stands there and hides when he leaves.</summary>
public sealed class BellDoor : Behaviour
{
    int inside;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag("Player") || inside++ > 0)
            return;
        if (GameRefs.IsLive(UIManager.Instance))
            UIManager.Instance.ShowBellButton();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.Owner.CompareTag("Player") || inside == 0 || --inside > 0)
            return;
        if (GameRefs.IsLive(UIManager.Instance))
            UIManager.Instance.HideBellBubtton();
    }
}
