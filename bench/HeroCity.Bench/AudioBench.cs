/*
 * Times three ways of making the clips, then the mixer rendering about a second of audio at a
 * time. The shared bank is used first for the clip holder and again later for the memory figure
 * and the voices' clips. Sixteen looping sources are rendered at volume 0.3 and then at zero, all
 * into one reused buffer.
 */
using System.Diagnostics;
using HeroCity.Content.Sounds;
using HeroCity.Engine;

namespace HeroCity.Bench;

/// <summary>What the mixer costs per second of sound with 16 voices, and how long the sound bank and the first holder take to make.</summary>
public sealed class AudioBench : IBenchScenario
{
    public string Name => "audio";

    public void Run(BenchReport report)
    {
        // What the first scene waits for: the clip holder's clips, made side by side from the shared bank.
        var first = new HeadlessHost();
        // Must come before the other uses of the shared bank here, or the clips would already be
        // made and the figure would not be cold.
        long th = Stopwatch.GetTimestamp();
        first.Build(s => SceneClips.AddHolder(s));
        report.Figure("first scene's clip holder (cold, shared bank)", Stopwatch.GetElapsedTime(th).TotalMilliseconds, "ms");

        long t0 = Stopwatch.GetTimestamp();
        new SoundBank().GenerateAll();
        report.Figure("sound bank, all clips (parallel, cold)", Stopwatch.GetElapsedTime(t0).TotalMilliseconds, "ms");

        double serial = BenchReport.MedianMs(3, () =>
        {
            // A fresh bank for each of the three runs, since a reused one could return clips it
            // had already made.
            var bank = new SoundBank();
            foreach (var n in SoundBank.Names)
                bank.Get(n);
        });
        report.Figure("sound bank, all clips (one thread)", serial, "ms");
        long bytes = SoundBank.Names.Sum(n => SoundBank.Shared.Get(n)!.Samples.Length * (long)sizeof(float));
        report.Figure($"sound bank, memory of all {SoundBank.Names.Count} clips", bytes / 1e6, "MB");

        var host = new HeadlessHost();
        var mixer = host.Runtime.Audio;
        mixer.FrameDriven = false;
        var bank2 = SoundBank.Shared;
        var sources = new List<AudioSource>();
        host.Build(s =>
        {
            for (int i = 0; i < 16; i++)
            {
                sources.Add(s.CreateObject("voice" + i).AddComponent<AudioSource>(a =>
                {
                    // Even and odd sources take different loops, so eight play each clip.
                    a.Clip = bank2.Get(i % 2 == 0 ? SoundNames.GameplayLoop : SoundNames.EngineLoop);
                    a.Loop = true;
                    a.Volume = 0.3f;
                }));
            }
        });
        var buffer = new float[2048 * 2];
        // Integer division rounds down: at a rate of 44,100 it would give 21 buffers, or 43,008
        // frames. The time figures are therefore scaled by SampleRate / (buffersPerSecond * 2048).
        const int buffersPerSecond = AudioMixer.SampleRate / 2048;
        // An untimed pass, so start-up costs stay out of the median.
        for (int i = 0; i < buffersPerSecond; i++)
            mixer.Render(buffer);
        double perSecond = BenchReport.MedianMs(9, () =>
        {
            for (int i = 0; i < buffersPerSecond; i++)
                mixer.Render(buffer);
        });
        report.Figure($"mixer, 16 voices ({mixer.ActiveVoices} sounding), per second of audio", perSecond * AudioMixer.SampleRate / (buffersPerSecond * 2048.0), "ms");
        foreach (var src in sources)
            src.Volume = 0f;
        // Two untimed buffers let the volume change reach the mixer before the silent timing.
        for (int i = 0; i < 2; i++)
            mixer.Render(buffer);
        double silent = BenchReport.MedianMs(9, () =>
        {
            for (int i = 0; i < buffersPerSecond; i++)
                mixer.Render(buffer);
        });
        report.Figure("mixer, the same 16 voices out of earshot, per second of audio", silent * AudioMixer.SampleRate / (buffersPerSecond * 2048.0), "ms");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < buffersPerSecond; i++)
            mixer.Render(buffer);
        report.Figure("mixer, bytes allocated per second of audio", GC.GetAllocatedBytesForCurrentThread() - before, "B");
    }
}
