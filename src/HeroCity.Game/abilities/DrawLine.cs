using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>
/// The web line: a press casts a ray from the camera through the aim point (half the screen's width, two thirds of
/// its height); if it hits, a line grows from <see cref="origin"/> toward the hit point and, a second after the press,
/// the hero travels straight to it with its body out of the simulation.
/// </summary>
public sealed class DrawLine : Behaviour
{
    /// <summary>Layers the aim ray hits: all but 8, where the hero is.</summary>
    public const int AimLayers = ~(1 << 8);

    /// <summary>Seconds from a line step to the travel step it schedules.</summary>
    public const float TravelDelay = 1f;

    public LineRenderer? lineRenderer;
    public float counter;
    public float dist;
    public Transform? origin;
    public float lineDrawSpeed = 6f;
    public bool flagLinePos;
    public Vector3 hitPoint;
    public float playerMoveSpeed = 20f;
    public SceneObject? player;
    public int counterFlag;
    public Vector3 fHitPoint;
    public Vector3 dirction;
    public bool isStop;
    public Ray ray;
    public bool isPressed;

    protected override void OnStart()
    {
        lineRenderer = GetComponent<LineRenderer>();
        // Nothing to show before the first cast.
        if (lineRenderer != null && !isPressed)
            lineRenderer.Enabled = false;
    }

    protected override void OnUpdate()
    {
        var cam = Camera.Main;
        if (cam != null)
            ray = cam.ScreenPointToRay(AimPoint(App.ScreenWidth, App.ScreenHeight));
        if (isPressed && !isStop)
        {
            lineRendererFunc();
            Invoke(nameof(Travel), TravelDelay);
        }
    }

    /// <summary>Where the aim ray crosses a screen of this size, in pixels from the bottom left.</summary>
    public static Vector2 AimPoint(int width, int height) => new(width / 2, height / 1.5f);

    /// <summary>The web button: take a target (unless one is held), strike the web pose and start the cast.</summary>
    public void spiderButtonPressed()
    {
        raycast();
        // With no target there is nothing to travel to: the press does nothing.
        if (counterFlag == 0)
            return;
        SetSpider(true);
        isPressed = true;
        isStop = false;
        if (lineRenderer != null)
            lineRenderer.Enabled = true;
    }

    public void raycast()
    {
        if (counterFlag != 0)
            return;
        dirction = ray.Direction;
        var worldDir = Vector3.TransformNormal(dirction, Transform.LocalToWorld);
        if (Physics.Raycast(ray.Origin, worldDir, out var hit, float.PositiveInfinity, AimLayers))
        {
            fHitPoint = hit.Point;
            counterFlag = 1;
            GameLog.Info("name\t" + hit.Collider.Owner.Name);
        }
    }

    /// <summary>One step of the line's growth toward the raised target.</summary>
    public void lineRendererFunc()
    {
        var line = lineRenderer;
        if (origin == null || line == null || player == null)
            return;
        line.StartWidth = 0.1f;
        line.EndWidth = 0.1f;
        var from = origin.Position;
        dist = Vector3.Distance(from, fHitPoint);
        if (!flagLinePos)
        {
            hitPoint = fHitPoint + new Vector3(0, 2, 0);
            flagLinePos = true;
        }
        player.Transform.LookAt(hitPoint, Vector3.UnitY);
        line.SetPosition(0, from);
        if (counter < dist)
        {
            counter += 0.1f / lineDrawSpeed;
            float l = MathUtil.Lerp(0, dist, MathUtil.Clamp01(counter));
            var towards = hitPoint - from;
            if (towards.LengthSquared() > 0f)
                line.SetPosition(1, from + l * Vector3.Normalize(towards));
        }
    }

    /// <summary>One travel step, a second after its line step; it reads the fields as they are when it runs.</summary>
    public void Travel()
    {
        if (player == null || !player.IsAlive)
            return;
        var body = player.GetComponent<RigidBody>();
        if (body != null)
            body.IsKinematic = true;
        var t = player.Transform;
        t.LookAt(fHitPoint, Vector3.UnitY);
        t.Position = MathUtil.MoveTowards(t.Position, fHitPoint, playerMoveSpeed * Time.DeltaTime);
        if (Vector3.Distance(t.Position, fHitPoint) < 0.2f)
        {
            // A travel step left over after the arrival repeats it; the line is said once an arrival.
            if (!isStop)
                GameLog.Info("finished");
            isStop = true;
            counterFlag = 0;
            flagLinePos = false;
            counter = 0;
            SetSpider(false);
            if (lineRenderer != null)
                lineRenderer.Enabled = false;
        }
    }

    void SetSpider(bool on) => player?.GetComponent<Animator>()?.SetBool("isSpider", on);
}
