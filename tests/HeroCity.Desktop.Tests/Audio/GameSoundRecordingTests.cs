using System.Diagnostics;

namespace HeroCity.Desktop.Tests.Audio;

/// <summary>Runs the real game and records what reaches the sound server.</summary>
[Collection(RealTimeCollection.Name)]
public sealed class GameSoundRecordingTests
{
    /// <summary>RMS of each tenth of a second.</summary>
    static float[] Levels(float[] samples)
    {
        int window = PulseCapture.Rate / 10;
        var levels = new float[samples.Length / window];
        for (int w = 0; w < levels.Length; w++)
        {
            double sum = 0;
            for (int i = w * window; i < (w + 1) * window; i++)
                sum += samples[i] * samples[i];
            levels[w] = (float)Math.Sqrt(sum / window);
        }
        return levels;
    }

    static void RunMenu(PulseCapture pulse, string dataDir, string script)
    {
        string game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "herocity.exe" : "herocity");
        string scriptFile = Path.Combine(dataDir, "sound-script.txt");
        File.WriteAllText(scriptFile, script);
        using var p = pulse.Start(game, "--scene", SceneNames.MainMenu, "--input-script", scriptFile, "--data-dir", dataDir, "--width", "640", "--height", "360");
        if (!p.WaitForExit(60000))
        {
            p.Kill(true);
            Assert.Fail("the game did not quit within 60 s");
        }
        // 0 also says every line of the script was carried out, its checks included.
        Assert.Equal(0, p.ExitCode);
    }

    [RecordingFact]
    public void MenuMusic_IsHeard_StopsAtTheMusicSwitch_AndStaysOffAtTheNextStart()
    {
        string data = Directory.CreateTempSubdirectory("herocity-sound-data").FullName;
        try
        {
            using var pulse = new PulseCapture();

            var first = Levels(pulse.Record(() => RunMenu(pulse, data, """
                at 4 click SettingsButtonClick
                at 4.3 click MusicButton
                at 4.4 expect log "Music StatusFalse"
                at 4.4 expect pref sounds_settings_key "False"
                at 8 quit
                """)));
            int loud = first.Count(l => l > 0.03f);
            // The window and the menu take a moment to come up on a busy machine; two seconds of music is plenty.
            Assert.True(loud >= 20, $"menu music: {loud} tenths of a second above RMS 0.03 (loudest {first.DefaultIfEmpty().Max():0.####}); expected at least 2 s of it");
            // From the switch to the end (the game quits 3.7 s after it, the recording ends 0.5 s later) all is quiet.
            var afterSwitch = first[^30..];
            Assert.True(afterSwitch.Max() < 0.002f, $"after the music switch the loudest tenth of a second had RMS {afterSwitch.Max():0.####}");

            // The switch was stored: the next start stays silent.
            var next = Levels(pulse.Record(() => RunMenu(pulse, data, "at 6 quit")));
            Assert.True(next.Length >= 60, $"the recording lasted {next.Length / 10.0} s");
            Assert.True(next.Max() < 0.002f, $"at the next start the loudest tenth of a second had RMS {next.Max():0.####}");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
