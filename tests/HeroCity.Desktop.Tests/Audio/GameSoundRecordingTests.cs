using System.Diagnostics;

namespace HeroCity.Desktop.Tests.Audio;

/// <summary>Runs the real game and records what reaches the sound server.</summary>
public sealed class GameSoundRecordingTests
{
    const double MenuSeconds = 6;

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

    static void RunMenu(PulseCapture pulse, string dataDir)
    {
        string game = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "herocity.exe" : "herocity");
        using var p = pulse.Start(game, "--scene", SceneNames.MainMenu, "--quit-after", MenuSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--data-dir", dataDir, "--width", "640", "--height", "360");
        if (!p.WaitForExit(60000))
        {
            p.Kill(true);
            Assert.Fail("the game did not quit within 60 s");
        }
        Assert.Equal(0, p.ExitCode);
    }

    [RecordingFact]
    public void MenuMusic_IsHeard_AndASwitchedOffSoundStaysSilent()
    {
        string data = Directory.CreateTempSubdirectory("herocity-sound-data").FullName;
        try
        {
            using var pulse = new PulseCapture();

            var on = Levels(pulse.Record(() => RunMenu(pulse, data)));
            int loud = on.Count(l => l > 0.03f);
            Assert.True(loud >= 30, $"menu music: {loud} tenths of a second above RMS 0.03 (loudest {on.DefaultIfEmpty().Max():0.####}); expected at least 3 s of it");

            // The same run with the sound switched off, as the stored setting leaves it for the next start.
            File.WriteAllText(Path.Combine(data, "preferences.json"), "{ \"sounds_settings_key\": \"False\" }");
            var off = Levels(pulse.Record(() => RunMenu(pulse, data)));
            Assert.True(off.Length >= MenuSeconds * 10, $"the recording lasted {off.Length / 10.0} s");
            Assert.True(off.Max() < 0.002f, $"with the sound off the loudest tenth of a second had RMS {off.Max():0.####}");
        }
        finally
        {
            Directory.Delete(data, true);
        }
    }
}
