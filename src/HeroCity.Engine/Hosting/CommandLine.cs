/*
 * Turns the program's arguments into a CommandLineOptions object, or into one error message. Parse
 * walks the arguments from left to right, splits off a value written as "--name=value", and lets
 * the switch store each option through small helpers that check the value. The helpers report bad
 * input by throwing FormatException, which Parse catches and hands back as text with a null
 * result. Rules that span two options are checked after the loop, so the order of options does not
 * matter to them.
 */
using System.Globalization;

namespace HeroCity.Engine;

/// <summary>The options both hosts understand.</summary>
public sealed class CommandLineOptions
{
    /// <summary>
    /// Null means the option was not given; Parse lets no blank text through. The same holds for
    /// the other text options below.
    /// </summary>
    public string? Scene { get; set; }

    public string? DataDir { get; set; }

    public bool Headless { get; set; }

    /// <summary>
    /// Null means no limit was given, while 0 is a valid value, so test for null and not for 0.
    /// </summary>
    public double? QuitAfter { get; set; }

    public string? Screenshot { get; set; }

    public string? InputScript { get; set; }

    public string? RecordInput { get; set; }

    /// <summary>The window runs every frame as 1/60 s of game time, as the headless host does, so recordings replay.</summary>
    public bool FixedStep { get; set; }

    /// <summary>
    /// Parse accepts 64 to 16384 for width and height; the setters themselves check nothing.
    /// </summary>
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool Fullscreen { get; set; }

    public bool Mute { get; set; }

    public bool Verbose { get; set; }

    public bool Help { get; set; }

    public bool Version { get; set; }

    /// <summary>An autonomous player takes the controls (a demo, or a playtest run).</summary>
    public bool Bot { get; set; }

    /// <summary>The bot's seed: the same seed plays the same game.</summary>
    public int Seed { get; set; } = CommandLine.DefaultBotSeed;

    /// <summary>Whether --seed was given (it needs --bot).</summary>
    public bool SeedGiven { get; set; }
}

/// <summary>Parses the command line; a bad option is reported, never guessed at.</summary>
public static class CommandLine
{
    public const int ExitBadOption = 2;

    /// <summary>
    /// The usage text spells this number out, as it does the default window size, so change them
    /// together.
    /// </summary>
    public const int DefaultBotSeed = 1;

    public const string Usage =
        "Usage: herocity [options]\n" +
        "  --scene NAME          start in the named scene instead of the main menu\n" +
        "  --data-dir DIR        keep preferences and the log in DIR\n" +
        "  --headless            run without a window, frames back to back with a fixed 1/60 s step\n" +
        "  --width N, --height N window or virtual screen size in pixels (default 1280 x 720)\n" +
        "  --fullscreen          start in borderless fullscreen\n" +
        "  --quit-after SECONDS  quit after that many seconds of unscaled time\n" +
        "  --screenshot PATH     save a screenshot of the frame at the quit moment (needs --quit-after)\n" +
        "  --input-script FILE   play a script of timed clicks, keys, drags, screenshots and checks\n" +
        "  --record-input FILE   write your input, frame by frame, as an input script that replays it\n" +
        "  --fixed-step          run each window frame as 1/60 s of game time, so a recording replays exactly\n" +
        "  --bot [SEED]          an autonomous player plays the open scene, a demo; SEED (default 1) picks how it plays\n" +
        "  --seed N              the bot's seed, as a separate option (needs --bot)\n" +
        "  --mute                no sound\n" +
        "  --verbose             also print debug lines\n" +
        "  --version             print the game's version\n" +
        "  --help                show this text";

    /// <summary>Parses <paramref name="args"/>; on a bad option returns null and sets <paramref name="error"/>.</summary>
    public static CommandLineOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        // Starts with the defaults, and each option overwrites its own property, so when one is
        // repeated the last value wins.
        var o = new CommandLineOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Declared inside the loop, so each argument starts without an inline value, and the
            // local functions below see the current one.
            string? inline = null;
            // Only the first "=" splits: "--scene=a=b" is the option --scene with the value "a=b".
            // The "--" test leaves plain words and "-h" whole.
            int eq = a.IndexOf('=', StringComparison.Ordinal);
            if (a.StartsWith("--", StringComparison.Ordinal) && eq > 0)
            {
                inline = a[(eq + 1)..];
                a = a[..eq];
            }
            // A switch takes no value: "--mute=false" would otherwise quietly mean --mute.
            bool Flag()
            {
                if (inline != null)
                    throw new FormatException($"{a} takes no value, not \"{inline}\".");
                return true;
            }
            // Gives the inline value if there is one, else takes the next argument and moves i
            // past it so the loop does not read it as an option. It must therefore run at most
            // once per option. A following "--" word is refused as a value, but can still be
            // passed inline; "-5" is taken, and left to the number checks to reject.
            string Value()
            {
                // An empty inline value, as in "--scene=", is not null: it is returned here and
                // then refused by NonEmpty.
                if (inline != null)
                    return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new FormatException($"{a} needs a value.");
                return args[++i];
            }
            try
            {
                // Matches the exact name, case included, so "--Mute" is an unknown option.
                switch (a)
                {
                    case "--scene": o.Scene = NonEmpty(a, Value()); break;
                    case "--data-dir": o.DataDir = NonEmpty(a, Value()); break;
                    case "--headless": o.Headless = Flag(); break;
                    case "--quit-after": o.QuitAfter = Seconds(a, Value()); break;
                    case "--screenshot": o.Screenshot = NonEmpty(a, Value()); break;
                    case "--input-script": o.InputScript = NonEmpty(a, Value()); break;
                    case "--record-input": o.RecordInput = NonEmpty(a, Value()); break;
                    case "--fixed-step": o.FixedStep = true; break;
                    case "--width": o.Width = Pixels(a, Value()); break;
                    case "--height": o.Height = Pixels(a, Value()); break;
                    case "--fullscreen": o.Fullscreen = Flag(); break;
                    case "--mute": o.Mute = Flag(); break;
                    case "--verbose": o.Verbose = Flag(); break;
                    case "--help" or "-h": o.Help = Flag(); break;
                    case "--version": o.Version = Flag(); break;
                    case "--bot":
                        // "--bot --mute" leaves the seed alone, "--bot 7" sets it to 7 and steps
                        // past the number, and "--bot fast" fails in BotSeed.
                        o.Bot = true;
                        // The seed is optional: a following word that is not an option is taken for it.
                        if (inline != null || i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                            (o.Seed, o.SeedGiven) = (BotSeed(a, Value()), true);
                        break;
                    // Whichever seed comes last wins: "--bot 3 --seed 5" plays with 5. "--seed 5
                    // --bot" also keeps 5, as a bare --bot does not touch the seed.
                    case "--seed": (o.Seed, o.SeedGiven) = (BotSeed(a, Value()), true); break;
                    // Stray words without dashes end up here too. The argument is quoted whole,
                    // with any "=value" part, since i has not moved.
                    default: throw new FormatException($"Unknown option \"{args[i]}\".");
                }
            }
            catch (FormatException ex)
            {
                // The first bad option ends the parse, and what was read before it is dropped.
                error = ex.Message;
                return null;
            }
        }
        // Checked after the loop so that --seed may come before --bot. The separate flag is needed
        // because "--seed 1" gives the same number as the default.
        if (o.SeedGiven && !o.Bot)
        {
            error = "--seed is the bot's seed: it needs --bot.";
            return null;
        }
        // The test is for null, so "--quit-after 0" is enough to allow a screenshot.
        if (o.Screenshot != null && o.QuitAfter == null)
        {
            error = "--screenshot needs --quit-after: the screenshot is taken at the quit moment.";
            return null;
        }
        return o;
    }

    /// <summary>
    /// Blank text counts as empty too; other values are returned as typed, without trimming.
    /// </summary>
    static string NonEmpty(string option, string v) =>
        string.IsNullOrWhiteSpace(v) ? throw new FormatException($"{option} needs a non-empty value.") : v;

    static double Seconds(string option, string v)
    {
        // The invariant culture makes "1.5" mean the same under every system language, and "1,5"
        // is refused. NaN needs its own test because comparing it with 0 is false.
        if (!double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || double.IsNaN(s) || s < 0 || double.IsInfinity(s))
            throw new FormatException($"{option} takes a number of seconds of 0 or more, not \"{v}\".");
        return s;
    }

    static int BotSeed(string option, string v)
    {
        // A number above 2147483647 does not parse as an int and gets the same message as a word
        // or a negative one.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0)
            throw new FormatException($"{option} takes a whole-number seed of 0 or more, not \"{v}\".");
        return n;
    }

    static int Pixels(string option, string v)
    {
        // Both limits are allowed values, and a fraction such as "1280.5" is refused and not
        // rounded.
        if (!int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 64 || n > 16384)
            throw new FormatException($"{option} takes a whole number of pixels from 64 to 16384, not \"{v}\".");
        return n;
    }
}
