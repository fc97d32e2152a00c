/*
 * Turns its object by mouse while the right button is held, keeping yaw in the transform and pitch
 * in a field of its own.
 */
using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Abilities;

/// <summary>A free-look camera for finding one's way round a scene: right mouse button looks, U lifts it high above.</summary>
public sealed class LookCamera : Behaviour
{
    public const float PitchLimit = 89.5f;

    public float mouseSensitivityX = 5f;
    public float mouseSensitivityY = 5f;
    /// <summary>
    /// Pitch in degrees, positive looking up, hence the minus sign where it is applied. It
    /// accumulates here so the clamp works on a signed value: 85 plus 10 stops at 89.5.
    /// </summary>
    public float rotY;

    protected override void OnEnable()
    {
        var body = GetComponent<RigidBody>();
        if (body != null)
            body.FreezeRotation = true;
    }

    protected override void OnUpdate()
    {
        if (Input.GetMouseButton(MouseButton.Right))
        {
            float yaw = Transform.LocalEulerAngles.Y + Input.GetAxis("Mouse X") * mouseSensitivityX;
            rotY = Math.Clamp(rotY + Input.GetAxis("Mouse Y") * mouseSensitivityY, -PitchLimit, PitchLimit);
            Transform.LocalEulerAngles = new Vector3(-rotY, yaw, 0);
        }
        if (Input.GetKey(Key.U))
            Transform.LocalPosition = new Vector3(0, 3500, 0);
    }
}
