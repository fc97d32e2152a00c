/*
 * Keeps a directional light in its render registry's list while enabled; without a registry,
 * enabling and disabling do nothing.
 */
namespace HeroCity.Engine;

/// <summary>A directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = new(1f, 0.96f, 0.88f);

    public float Intensity { get; set; } = 1f;

    protected override void OnEnable()
    {
        var lights = RenderRegistry.Of(this)?.lights;
        // Contains keeps the light from being listed twice.
        if (lights != null && !lights.Contains(this))
            lights.Add(this);
    }

    protected override void OnDisable() => RenderRegistry.Of(this)?.lights.Remove(this);
}
