namespace HeroCity.Game.Tests.Scripts;

/// <summary>
/// Splits a long table of whole-game runs into parts. xUnit runs the classes of a project side by side but the cases
/// of one class one after another, so each part gets a small class of its own.
/// </summary>
internal static class TestParts
{
    /// <summary>Every <paramref name="parts"/>-th case from the <paramref name="part"/>-th (0-based), in order.</summary>
    public static TheoryData<T> Of<T>(IEnumerable<T> cases, int part, int parts)
    {
        var data = new TheoryData<T>();
        int i = 0;
        foreach (var c in cases)
        {
            if (i++ % parts == part)
                data.Add(c);
        }
        return data;
    }
}
