using System.Numerics;
using HeroCity.Engine;

namespace HeroCity.Game.Tests.Audio;

public sealed class WorldSoundTests
{
    // Long clips keep every voice alive, so the voice count is the number of sounds played.
    static readonly AudioClip Long = SoundFixture.Tone(400, 30f, "long");

    static HeadlessHost Host(string? storedFlag = null)
    {
        var host = new HeadlessHost();
        if (storedFlag != null)
            host.Runtime.Prefs.SetString(PrefKeys.SoundsSettings, storedFlag);
        return host;
    }

    /// <summary>Moves the walker by <paramref name="perFrame"/> each frame for <paramref name="frames"/> frames.</summary>
    static void Walk(HeadlessHost host, SceneObject walker, Vector3 perFrame, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            walker.Transform.Position += perFrame;
            host.Frame();
        }
    }

    [Theory]
    // 1.8 m/s for 3 s is over 5 m: six strides of 0.8 m; the second and fifth take the missing clip and stay silent.
    [InlineData(0.03f, 0f, 4)]
    // Falling, and being placed somewhere else, are not walking.
    [InlineData(0.03f, -0.1f, 0)]
    [InlineData(5f, 0f, 0)]
    public void Footsteps_OneStepEachStrideOnFoot(float across, float down, int heard)
    {
        var host = Host();
        SceneObject walker = null!;
        host.Build(s =>
        {
            walker = s.CreateObject("Walker");
            walker.AddComponent<Footsteps>(f => f.steps = new AudioClip?[] { Long, null, Long });
        });
        host.Frame();
        Walk(host, walker, new Vector3(across, down, 0), 180);
        Assert.Equal(heard, host.Runtime.Audio.ActiveVoices);
    }

    [Fact]
    public void Engine_RevsWithSpeed_AndSettlesBackToIdle()
    {
        var host = Host();
        SceneObject car = null!;
        EngineSound sound = null!;
        host.Build(s =>
        {
            car = s.CreateObject("Car");
            sound = car.AddComponent<EngineSound>(e => e.engine = Long);
        });
        host.Frame();
        var source = Assert.Single(car.GetComponents<AudioSource>());
        Assert.True(source.IsPlaying && source.Loop);
        Assert.Equal(sound.idlePitch, source.Pitch, 0.001f);

        // 14 m/s for two seconds: the top of the rev range.
        Walk(host, car, new Vector3(0, 0, 14f / 60f), 120);
        Assert.Equal(sound.topPitch, source.Pitch, 0.02f);
        Assert.Equal(sound.topVolume, source.Volume, 0.02f);

        Walk(host, car, Vector3.Zero, 120);
        Assert.Equal(sound.idlePitch, source.Pitch, 0.02f);
        Assert.Equal(sound.idleVolume, source.Volume, 0.02f);

        // Placed somewhere else in one go: no rev.
        Walk(host, car, new Vector3(40, 0, 0), 1);
        Walk(host, car, Vector3.Zero, 1);
        Assert.Equal(sound.idlePitch, source.Pitch, 0.02f);
    }

    [Fact]
    public void TheSoundSwitchAndTheEffectsLevel_LevelTheWorld_NotTheMenuSources()
    {
        var host = Host("False");
        host.Runtime.Audio.FrameDriven = false;
        SceneObject car = null!;
        host.Build(s =>
        {
            car = s.CreateObject("Car");
            car.AddComponent<EngineSound>(e => e.engine = Long);
            s.CreateObject("Bare car").AddComponent<EngineSound>();
        });
        host.Frame();
        var mixer = host.Runtime.Audio;
        var sound = SoundManager.Instance!;
        var buf = new float[4800];
        mixer.Render(buf);
        Assert.Equal(0f, SoundFixture.Rms(buf));
        Assert.True(host.Runtime.Log.Capture.Contains("engine is not set, so the vehicle is silent"));

        sound.MusicEnabled = true;
        Assert.Equal(1f, mixer.WorldVolume);
        host.Frame();
        mixer.Render(buf);
        Assert.True(SoundFixture.Rms(buf) > 0.01f);

        sound.EffectsVolume = 0.4f;
        Assert.Equal(0.4f, mixer.WorldVolume);
        sound.EffectsEnabled = false;
        Assert.Equal(0f, mixer.WorldVolume);
    }

    [Fact]
    public void TheSandboxHero_TakesStepsWhenWalkedOnTheKeys_NoneStandingStill()
    {
        var host = new HeadlessHost(new RuntimeOptions { Catalog = HeroCity.Content.GameCatalog.Create() });
        host.Load(SceneNames.Sandbox);
        var hero = SceneObject.FindWithTag("Player")!;
        var steps = hero.GetComponent<Footsteps>()!;
        host.RunFor(0.5f);
        Assert.Equal(0, steps.StepsTaken);

        host.Input.SetKey(Key.W, true);
        host.RunFor(2f);
        // Walking pace is about 1.5 to 4 m/s: two seconds make a handful of strides.
        Assert.InRange(steps.StepsTaken, 3, 12);
    }
}
