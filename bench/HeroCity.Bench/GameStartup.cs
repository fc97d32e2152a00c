using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace HeroCity.Bench;

/// <summary>
/// The game's own start-up: the `herocity` beside the bench is started fresh, as a player would, and its log line
/// for the first drawn menu frame is read. A figure from inside the bench process would count the scenarios run before.
/// </summary>
internal static partial class GameStartup
{
    [GeneratedRegex("First frame of \"[^\"]*\" drawn (\\d+) ms after the process started")]
    private static partial Regex FirstFrameLine();

    /// <summary>Milliseconds from process start to the first menu frame, one launch; null (with the reason printed) when it did not show.</summary>
    public static double? FirstMenuFrameMs()
    {
        var game = Path.Combine(AppContext.BaseDirectory, "herocity.dll");
        var data = Path.Combine(Path.GetTempPath(), "herocity-bench-startup", Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { game, "--quit-after", "0.5", "--verbose", "--mute", "--data-dir", data })
            start.ArgumentList.Add(a);
        try
        {
            using var p = Process.Start(start) ?? throw new InvalidOperationException("dotnet did not start");
            var errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(30_000))
            {
                p.Kill();
                Console.WriteLine("   (start-up: the game did not quit within 30 s)");
                return null;
            }
            var m = FirstFrameLine().Match(output + errors.Result);
            if (m.Success)
                return double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            Console.WriteLine($"   (start-up: no first-frame line in the game's output, exit code {p.ExitCode})");
            return null;
        }
        finally
        {
            try
            {
                Directory.Delete(data, true);
            }
            catch (IOException)
            {
            }
            catch (UnauthorizedAccessException)
            {
            }
        }
    }
}
