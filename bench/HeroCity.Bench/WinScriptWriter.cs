/*
 * Rebuilds a script by playing the game headless twice. Run cuts the script at its first fight
 * line and first closing check, then starts a game whose BeforeFrame hook plays the kept menu
 * steps and, once they are over, lets the bot act and records its input. Recorded frame numbers
 * and old closing times are shifted onto the new timeline, and the result overwrites the script
 * file. A second, fresh game replays that text without the bot, and its result decides the exit
 * code.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using HeroCity.Content;
using HeroCity.Engine;
using HeroCity.Game.Playtest;

namespace HeroCity.Bench;

/// <summary>
/// Writes a level's winning script afresh after a balance change: the script's menu steps are kept, the fight is the
/// bot's input recorded frame by frame from where the menus leave off, and the script's closing checks follow the win.
/// The new script is played once more to prove it wins. Run: HeroCity.Bench --win-script scripts/win/level-04.txt [SEED]
/// </summary>
internal static partial class WinScriptWriter
{
    public const string Flag = "--win-script";

    /// <summary>
    /// Measured on the game's clock, not in wall time; it bounds the recording run only.
    /// </summary>
    const double LimitSeconds = 400;

    [GeneratedRegex(@"^at \S+ (key|press|stick) ")]
    private static partial Regex FightLine();

    [GeneratedRegex(@"^at \S+ expect active (successPanel|LevelCompleted)")]
    private static partial Regex ClosingLine();

    [GeneratedRegex(@"^frame (\d+) ")]
    private static partial Regex FrameLine();

    /// <summary>
    /// Returns 0 when the replay wins, 1 when the bot does not win, 2 for bad arguments or a script
    /// that cannot be split, and 3 when the menu steps or the replay fail. Codes 1 and 2 leave the
    /// script file untouched.
    /// </summary>
    public static int Run(string[] args)
    {
        if (args.Length is < 2 or > 3 || !File.Exists(args[1]))
        {
            Console.Error.WriteLine($"usage: {Flag} SCRIPT [SEED]");
            return 2;
        }
        int seed = args.Length == 3 ? int.Parse(args[2], CultureInfo.InvariantCulture) : 1;
        var lines = File.ReadAllLines(args[1]);
        int fight = Array.FindIndex(lines, l => FightLine().IsMatch(l));
        int closing = Array.FindIndex(lines, l => ClosingLine().IsMatch(l));
        // A missing closing line gives -1, which is below any valid fight index, so this one
        // comparison covers both absence and wrong order.
        if (fight < 0 || closing < fight)
        {
            Console.Error.WriteLine($"{args[1]}: no fight and closing checks to replace");
            return 2;
        }
        // The menu steps, without the comments that told the old fight.
        var menus = lines[..fight].Where((l, i) => i == 0 || !l.StartsWith('#')).ToList();
        var commands = InputScript.Parse(string.Join('\n', menus));
        double menusEnd = commands.Max(c => c.Time);

        var host = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        // The added quit falls at 410 s, past the 400 s at which the loop below stops, so it
        // cannot cut the recording short.
        var runner = new InputScriptRunner(InputScript.Parse(string.Join('\n', menus) + $"\nat {LimitSeconds + 10} quit"), null);
        var bot = new PlaytestBot(seed) { PlayOn = false };
        var recording = new StringWriter();
        InputScriptRecorder? recorder = null;
        long offset = 0, frames = 0;
        double wonAt = -1;
        host.BeforeFrame = rt =>
        {
            frames++;
            runner.BeforeFrame(rt);
            if (rt.Clock.RealNow <= menusEnd + 0.1)
                return;
            bot.BeforeFrame(rt);
            if (recorder == null)
            {
                recorder = new InputScriptRecorder(recording);
                // Counts the frames played before the recorder's first. If recording starts in the
                // 301st frame, the offset is 300 and recorded frame 5 is written as frame 305.
                offset = frames - 1;
            }
            // Must follow the bot's call, so that the input it chose for this frame is the input
            // recorded.
            recorder.Record(rt);
        };
        host.Runtime.Loader.Load(SceneNames.MainMenu);
        while (!host.Runtime.QuitRequested && host.Runtime.Clock.RealNow < LimitSeconds)
        {
            host.Frame();
            if (runner.Failure != null)
            {
                Console.Error.WriteLine($"{args[1]}: the menu steps failed: {runner.Failure}");
                return 3;
            }
            if (BotOutcomes.Read() != BotOutcome.InPlay)
            {
                // A loss keeps -1, the same value as running out of time, so both end in the
                // message below.
                wonAt = BotOutcomes.Read() == BotOutcome.Won ? host.Runtime.Clock.RealNow : -1;
                break;
            }
        }
        if (wonAt < 0)
        {
            Console.Error.WriteLine($"{args[1]}: the bot with seed {seed} did not win; try another seed");
            return 1;
        }

        var script = new StringBuilder();
        // "# Level 4 won with punches ...: the completed menu ..." now tells who won it.
        int colon = menus[0].IndexOf(": ", StringComparison.Ordinal);
        // Keeps the first three words and everything from the colon on: "# Level 4 won with
        // punches: the menu" becomes "# Level 4 won by the playtest bot: the menu".
        if (menus[0].StartsWith('#') && colon > 0)
            menus[0] = $"{string.Join(' ', menus[0].Split(' ').Take(3))} won by the playtest bot{menus[0][colon..]}";
        foreach (var l in menus)
            script.AppendLine(l);
        script.AppendLine(CultureInfo.InvariantCulture, $"# The fight: the playtest bot (seed {seed}) recorded frame by frame, written by \"HeroCity.Bench {Flag}\".");
        foreach (var l in recording.ToString().Split('\n'))
        {
            var m = FrameLine().Match(l);
            // TrimEnd also drops the carriage return left by splitting on the line feed alone.
            if (m.Success)
                script.AppendLine(CultureInfo.InvariantCulture, $"frame {long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) + offset} {l[m.Length..].TrimEnd()}");
        }
        // Late enough for an ad card over the end screen to offer its close button (3 s).
        double checks = Math.Ceiling(wonAt) + 4;
        // Closing lines keep their spacing from the first one: with a win at 83.2 s checks is 88,
        // so old times 120 and 121.5 become 88 and 89.5.
        double old = InputScript.Parse(lines[closing]).Single().Time;
        foreach (var l in lines[closing..])
        {
            var parsed = l.StartsWith("at ", StringComparison.Ordinal) ? InputScript.Parse(l).Single() : null;
            if (parsed == null)
                continue;
            // The search starts after "at ", so it finds the space behind the time.
            string rest = l[(l.IndexOf(' ', 3) + 1)..];
            script.AppendLine(CultureInfo.InvariantCulture, $"at {checks + (parsed.Time - old):0.##} {rest}");
        }
        File.WriteAllText(args[1], script.ToString());

        var again = new HeadlessHost(new RuntimeOptions { Catalog = GameCatalog.Create() });
        var replay = new InputScriptRunner(InputScript.Parse(script.ToString()), null);
        again.BeforeFrame = replay.BeforeFrame;
        again.Runtime.Loader.Load(SceneNames.MainMenu);
        while (!again.Runtime.QuitRequested)
            again.Frame();
        Console.WriteLine($"{args[1]}: won at {wonAt:0.0} s with seed {seed}; replay {(replay.Failure == null ? "wins" : "fails: " + replay.Failure)}");
        return replay.Failure == null ? 0 : 3;
    }
}
