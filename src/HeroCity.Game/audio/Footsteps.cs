using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Audio;

/// <summary>Plays a step each stride a character covers on its feet, taking the step clips in turn.</summary>
public sealed class Footsteps : Behaviour
{
    // Faster than this up or down, the character is jumping or falling, not walking.
    const float MaxVerticalSpeed = 1.5f;

    // A jump this far in one frame is a placement (spawn, level set-up), not a walk.
    const float MaxStepPerFrame = 3f;

    public AudioClip?[] steps = Array.Empty<AudioClip?>();

    /// <summary>Metres between two steps.</summary>
    public float stride = 0.8f;

    public float volume = 0.5f;

    public float hearingDistance = 40f;

    AudioSource? source;
    Vector3 last;

    /// <summary>Steps taken since the scene opened, heard or not.</summary>
    public int StepsTaken { get; private set; }
    float walked;
    int next;

    protected override void OnStart()
    {
        source = WorldSound.AddSource(Owner, hearingDistance, "(AudioSource)Steps");
        last = Transform.Position;
    }

    protected override void OnUpdate()
    {
        float dt = Time.DeltaTime;
        var now = Transform.Position;
        var moved = now - last;
        last = now;
        if (dt <= 0f)
            return;
        float across = MathF.Sqrt(moved.X * moved.X + moved.Z * moved.Z);
        if (across > MaxStepPerFrame || MathF.Abs(moved.Y) / dt > MaxVerticalSpeed)
        {
            walked = 0f;
            return;
        }
        walked += across;
        if (walked < stride)
            return;
        walked -= stride;
        StepsTaken++;
        Step();
    }

    void Step()
    {
        if (source == null || steps.Length == 0)
            return;
        var clip = steps[next];
        next = (next + 1) % steps.Length;
        if (clip != null)
            source.PlayOneShot(clip, volume);
    }
}
