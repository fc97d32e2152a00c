using HeroCity.Game.Tests.Scripts;

namespace HeroCity.Game.Tests.Hardening;

/// <summary>Every mission and every level of the level selection played to its success screen by its script in
/// scripts/win, headless, with the stored progress checked at the end of each.</summary>
public sealed class WinScriptTests
{
    public static TheoryData<string> Scripts()
    {
        var data = new TheoryData<string>();
        foreach (var f in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "scripts", "win"), "*.txt").OrderBy(f => f, StringComparer.Ordinal))
            data.Add(Path.GetFileName(f));
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Script_WinsItsLevel(string file)
    {
        var failure = InputScriptRunTests.Play(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "win", file)), out _);
        Assert.Null(failure);
    }
}
