/*
 * Pins the text rules for turning object names into enemy kinds and typed names into levels, with
 * each accepted or refused form as a data row.
 */
using HeroCity.Game.Playtest;

namespace HeroCity.Game.Tests.Playtest;

public sealed class BotReadingTests
{
    /// <summary>
    /// "Level Boss" stays whole because no number follows "Level", and "7" because cutting it would
    /// leave no name.
    /// </summary>
    [Theory]
    [InlineData("Level 6 Alien Robot 2", "Alien Robot")]
    [InlineData("Patrol Armed Gangster 12", "Patrol Armed Gangster")]
    [InlineData("Gangster(Clone)", "Gangster")]
    [InlineData("Level 10 Secret Agent_3", "Secret Agent")]
    [InlineData("Level Boss", "Level Boss")]
    [InlineData("7", "7")]
    public void AnEnemysKind_ComesFromItsName(string name, string kind) => Assert.Equal(kind, EnemyNames.KindOf(name));

    [Theory]
    [InlineData("mission 3", true, 3)]
    [InlineData("Level 11", false, 11)]
    [InlineData("m10", true, 10)]
    [InlineData("l1", false, 1)]
    public void ALevelName_IsRead(string text, bool mission, int number) => Assert.Equal(new PlaytestLevel(mission, number), PlaytestLevel.Parse(text));

    /// <summary>
    /// Missions stop at 10 and levels at 11, so "mission 11" and "level 12" give null, not an
    /// exception.
    /// </summary>
    [Theory]
    [InlineData("mission 11")]
    [InlineData("level 0")]
    [InlineData("level 12")]
    [InlineData("stage 2")]
    [InlineData("m-1")]
    [InlineData("")]
    public void ANameOfNoLevel_IsRefused(string text) => Assert.Null(PlaytestLevel.Parse(text));
}
