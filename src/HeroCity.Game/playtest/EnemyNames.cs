namespace HeroCity.Game.Playtest;

/// <summary>How the table names an enemy: by its kind, whatever its level or number.</summary>
public static class EnemyNames
{
    /// <summary>An enemy's kind from its object name: "Level 6 Gangster 2" and "Gangster(Clone)" are both "Gangster".</summary>
    public static string KindOf(string name)
    {
        const string level = "Level ";
        if (name.StartsWith(level, StringComparison.Ordinal))
        {
            int i = level.Length;
            while (i < name.Length && char.IsDigit(name[i]))
                i++;
            if (i > level.Length && i < name.Length && name[i] == ' ')
                name = name[(i + 1)..];
        }
        int end = name.Length;
        int clone = name.IndexOf("(Clone)", StringComparison.Ordinal);
        if (clone >= 0)
            end = clone;
        while (end > 0 && (char.IsDigit(name[end - 1]) || name[end - 1] is ' ' or '_' or '-'))
            end--;
        return end == 0 ? name : name[..end];
    }
}
