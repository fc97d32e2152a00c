/*
 * Turns the rows of CityEnvironments.All into the mode entries that GamePlayManager takes,
 * building the scene objects behind them. Build makes one effect object per row under a common
 * root, copies the row's light, fog and lamp values into an EnvironmentLook, and puts the ambient
 * colours and sky into the entry itself. Night also gets its discs of light from LightPools, and
 * Storm its rain and lightning from Storm. The effects are handed over inactive, so a mode's
 * extras show once its effect object is switched on.
 */
using System.Numerics;
using HeroCity.Content.City;
using HeroCity.Content.Materials;
using HeroCity.Content.Sounds;
using HeroCity.Engine;
using HeroCity.Game.City;

namespace HeroCity.Content;

/// <summary>
/// The four environment modes of the level selection: sky and ambient colours as the controller applies them,
/// and an effect object each that brings the rest of the look (sun, fog, lamp glow, rain and lightning).
/// </summary>
public static class LevelModes
{
    const int RainStreaks = 160;

    static Material Drop => MaterialLibrary.Get("Rain Drop", static () => new Material("Rain Drop", Color.Hex("#AFC0D4")) { Unlit = true });

    static Material Pool => MaterialLibrary.Get("Lamp Light Pool", static () => new Material("Lamp Light Pool", Color.Hex("#4E4432")) { Unlit = true });

    public static GamePlayManager.Modes[] Build(Scene scene, CityLayout city, Light sun, Transform camera)
    {
        // Entry i comes from row i of CityEnvironments.All, so reordering the rows reorders the
        // modes for whoever picks them by index.
        var modes = new GamePlayManager.Modes[CityEnvironments.All.Count];
        var root = scene.CreateObject("EnvironmentModes");
        for (int i = 0; i < modes.Length; i++)
        {
            var env = CityEnvironments.All[i];
            var effect = root.CreateChild($"{env.Mode} Effect");
            effect.AddComponent<EnvironmentLook>(l =>
            {
                l.sun = sun;
                l.lightColor = env.LightColor;
                l.lightIntensity = env.LightIntensity;
                l.lightRotation = MathUtil.FromEulerDegrees(env.LightPitch, env.LightYaw, 0);
                l.fog = env.Fog;
                l.fogColor = env.FogColor;
                l.fogStart = env.FogStart;
                l.fogEnd = env.FogEnd;
                l.lampGlass = CityMaterials.LampGlass;
                // The modes share one lamp glass material, so a mode with its street lights off
                // passes black rather than leaving the glow unset.
                l.glow = env.StreetLightsOn ? WorldPalette.LampGlow : Color.Black;
            });
            if (env.Mode == EnvironmentMode.Night)
                LightPools(effect, city);
            if (env.Mode == EnvironmentMode.Storm)
                Storm(effect, sun, camera);
            // Switched off last, when the look and any night or storm children are in place; the
            // children go dark with their parent.
            effect.SetActive(false);
            modes[i] = new GamePlayManager.Modes
            {
                EffectObj = effect,
                _Skycolor = env.AmbientSky,
                _Equatorcolor = env.AmbientEquator,
                _Groundcolor = env.AmbientGround,
                skyboxes = new SkyMaterial("Sky" + env.Mode, env.SkyTop, env.SkyHorizon, env.SkyBottom),
            };
        }
        return modes;
    }

    // Warm discs on the pavement under every lamp: the lamps seem to light the street at night.
    static void LightPools(SceneObject effect, CityLayout city)
    {
        var pools = effect.CreateChild("StreetLights");
        foreach (var lamp in city.StreetLamps)
        {
            var p = pools.CreateChild("Light Pool");
            // Takes the lamp's X and Z but replaces its height, which keeps the disc just above
            // the ground however high the lamp's own origin is.
            p.Transform.Position = lamp.Transform.Position with { Y = 0.04f };
            p.Transform.LocalScale = new Vector3(5.5f, 0.02f, 5.5f);
            p.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cylinder; r.Material = Pool; r.CastsShadow = false; });
        }
    }

    static void Storm(SceneObject effect, Light sun, Transform camera)
    {
        var rain = effect.CreateChild("Rain");
        // RainField gets these transforms along with the camera as its target, so the number of
        // streaks is fixed here.
        var streaks = new Transform[RainStreaks];
        for (int i = 0; i < streaks.Length; i++)
        {
            var streak = rain.CreateChild("Streak");
            streak.Transform.LocalScale = new Vector3(0.025f, 0.75f, 0.025f);
            streak.AddComponent<MeshRenderer>(r => { r.Mesh = Mesh.Cube; r.Material = Drop; r.CastsShadow = false; });
            streaks[i] = streak.Transform;
        }
        rain.AddComponent<RainField>(f => { f.target = camera; f.streaks = streaks; });
        // PlayOnEnable is off so that switching the storm on makes no thunder by itself; the
        // source goes to Lightning together with the two clips.
        var thunder = effect.AddComponent<AudioSource>(a => { a.PlayOnEnable = false; a.Volume = 0.9f; });
        effect.AddComponent<Lightning>(l =>
        {
            l.sun = sun;
            l.thunder = thunder;
            l.thunderClips = new AudioClip?[] { SoundBank.Shared.Get(SoundNames.Thunder), SoundBank.Shared.Get(SoundNames.Thunder2) };
        });
    }
}
