using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>A vehicle's engine: a looping hum at its position that rises in pitch and level with the vehicle's speed.</summary>
public sealed class EngineSound : Behaviour
{
    public AudioClip? engine;

    public float idlePitch = 0.8f;

    public float topPitch = 1.9f;

    /// <summary>Metres a second at which the engine is at its top pitch.</summary>
    public float topSpeed = 14f;

    public float idleVolume = 0.3f;

    public float topVolume = 0.75f;

    public float hearingDistance = 80f;

    // How quickly the sound follows the speed, per second: a rev, not a jump.
    const float Response = 4f;

    // A jump this far in one frame is the car being placed (a route's start), not driven.
    const float MaxStepPerFrame = 5f;

    AudioSource? source;
    System.Numerics.Vector3 last;
    float speed;

    /// <summary>The speed the sound follows now, smoothed, in metres a second.</summary>
    public float Speed => speed;

    protected override void OnStart()
    {
        last = Transform.Position;
        if (engine == null)
        {
            GameRefs.WarnOnce(this, nameof(engine), "engine is not set, so the vehicle is silent");
            return;
        }
        source = WorldSound.AddSource(Owner, hearingDistance, "(AudioSource)Engine");
        source.Clip = engine;
        source.Loop = true;
        source.PlayOnEnable = true;
        source.Pitch = idlePitch;
        source.Volume = idleVolume;
        source.Play();
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        var now = Transform.Position;
        float moved = System.Numerics.Vector3.Distance(now, last);
        last = now;
        if (dt <= 0f || source == null || moved > MaxStepPerFrame)
            return;
        float measured = moved / dt;
        speed += (measured - speed) * MathF.Min(1f, Response * dt);
        float u = topSpeed > 0f ? MathUtil.Clamp01(speed / topSpeed) : 0f;
        source.Pitch = idlePitch + (topPitch - idlePitch) * u;
        source.Volume = idleVolume + (topVolume - idleVolume) * u;
    }
}
