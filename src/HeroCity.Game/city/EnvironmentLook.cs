using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.City;

/// <summary>
/// The light, fog and lamp glow of an environment mode, put into the scene while its effect object is on, so a
/// mode's effect object brings the whole look with it.
/// </summary>
public sealed class EnvironmentLook : Behaviour
{
    public Light? sun;
    public Color lightColor = Color.White;
    public float lightIntensity = 1f;
    public Quaternion lightRotation = Quaternion.Identity;
    public bool fog;
    public Color fogColor = Color.White;
    public float fogStart = 80f;
    public float fogEnd = 400f;

    /// <summary>The street lamps' shared glass, lit with <see cref="glow"/> while the look is on.</summary>
    public Material? lampGlass;
    public Color glow = Color.Black;

    protected override void OnEnable()
    {
        if (GameRefs.IsLive(sun))
        {
            sun.Color = lightColor;
            sun.Intensity = lightIntensity;
            sun.Transform.Rotation = lightRotation;
        }
        var rs = RenderSettings.Current;
        rs.Fog = fog;
        rs.FogColor = fogColor;
        rs.FogStart = fogStart;
        rs.FogEnd = fogEnd;
        if (lampGlass != null)
            lampGlass.Emission = glow;
    }
}
