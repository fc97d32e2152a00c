/*
 * Reads the checked-out source tree from disk instead of running game code. Root finds the
 * repository by its solution file, SourceFiles lists the files below a folder without build output
 * or git data, and the tests gather offending paths so that one failure shows them together.
 */
using System.Text.RegularExpressions;

namespace HeroCity.Game.Tests.Content;

/// <summary>Checks on the source tree: checkouts on case-insensitive file systems, and game namespaces after folders.</summary>
public sealed partial class RepositoryLayoutTests
{
    static string Root()
    {
        // Climbs from the test binaries' folder until the solution file appears; dir becomes null
        // above the drive root, which ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "HeroCity.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository: no HeroCity.sln above " + AppContext.BaseDirectory);
    }

    static IEnumerable<string> SourceFiles(string under) =>
        Directory.EnumerateFiles(under, "*", SearchOption.AllDirectories)
            .Where(f => !f.Split(Path.DirectorySeparatorChar).Any(part => part is "bin" or "obj" or ".git"));

    [Fact]
    public void NoTwoPaths_DifferOnlyInCase()
    {
        string root = Root();
        var clashes = SourceFiles(root)
            .Select(f => Path.GetRelativePath(root, f))
            .GroupBy(f => f.ToLowerInvariant())
            .Where(g => g.Count() > 1)
            .Select(g => string.Join(" and ", g));
        Assert.Empty(clashes);
    }

    /// <summary>
    /// Multiline lets ^ match at any line start, and the closing semicolon accepts file-scoped
    /// namespaces alone; a block namespace counts as none.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();

    [Fact]
    public void GameFolders_AreLowerCase_AndEachFilesNamespaceFollowsItsFolder()
    {
        string game = Path.Combine(Root(), "src", "HeroCity.Game");
        var wrong = new List<string>();
        foreach (var file in SourceFiles(game).Where(f => f.EndsWith(".cs", StringComparison.Ordinal)))
        {
            // A file directly in the game folder has the relative path ".", which is dropped,
            // leaving HeroCity.Game as its expected namespace.
            var folders = Path.GetRelativePath(game, Path.GetDirectoryName(file)!).Split(Path.DirectorySeparatorChar).Where(p => p != ".").ToArray();
            if (folders.Any(f => f != f.ToLowerInvariant()))
                wrong.Add($"{file}: folder names are lower case");
            // Only the first letter is raised: a file in "city" must declare HeroCity.Game.City.
            string expected = string.Join('.', new[] { "HeroCity", "Game" }.Concat(folders.Select(f => char.ToUpperInvariant(f[0]) + f[1..])));
            var m = Namespace().Match(File.ReadAllText(file));
            if (!m.Success || m.Groups[1].Value != expected)
                wrong.Add($"{Path.GetRelativePath(game, file)}: namespace {(m.Success ? m.Groups[1].Value : "(none)")}, expected {expected}");
        }
        Assert.Empty(wrong);
    }
}
