using Xunit.Abstractions;

[assembly: TestCollectionOrderer("HeroCity.Game.Tests.LongestFirst", "HeroCity.Game.Tests")]

namespace HeroCity.Game.Tests;

/// <summary>
/// Starts the longest collections first, so they run beside the many short ones instead of after them: the playtest
/// table (its fixture plays about 50 s of games before its tests run) and the scripts that play a count-down out.
/// Started in name order, the table began last and ran alone after everything else had finished.
/// </summary>
public sealed class LongestFirst : ITestCollectionOrderer
{
    static readonly string[] Longest = [nameof(Playtest.PlaytestTableTests), "+" + nameof(Scripts.InputScriptRunTests.TimeOutPart1), "+" + nameof(Scripts.InputScriptRunTests.TimeOutPart2)];

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections
            .OrderBy(c => Longest.Any(name => c.DisplayName.Contains(name, StringComparison.Ordinal)) ? 0 : 1)
            .ThenBy(c => c.DisplayName, StringComparer.Ordinal);
}
