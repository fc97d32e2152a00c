/*
 * Maps a one-based mission number to its fixed briefing text, so that callers such as
 * UITextTypeWriter can keep their own text when there is none.
 */
namespace HeroCity.Game.State.Briefings;

/// <summary>The missions' briefing texts, by "levelno".</summary>
public static class Briefings
{
    static readonly string[] texts =
    {
        "Police can't control this gangster.You have to stop him.",
        "Two bad boys spreading Voilence in the Streets. Kill them",
        "Some gangsters kidnaped a girl on the Roof. climb the Roof and Kill them.",
        "Gangsters had escaped from jail. Now they are making terrible Voilence in the Society.Climb the Wall and Enter in the Society.Clean Society from them.",
        "Help the Police and Clear Society from Gangsters.",
        "Some Alian robots have come to steal our resources. Stop them.",
        "Some fake SuperHeros are killing the people. Kill these fake heros.",
        "Robers are making some Robbery plan. Stop them.",
        "Robo Alians joined with bad guys. They want to steal Lab instrument. Stop them.",
        "Some secret agents has turned.They have some meeting with bad boys.Stop them.",
    };

    /// <summary>The briefing of a mission; false outside 1 to 10.</summary>
    public static bool TryGet(int level, out string text)
    {
        // The upper bound is written out and must match the ten entries of the array; raising it
        // alone would make the lookup below throw. Level 1 reads entry 0 and level 10 entry 9,
        // while 0 and 11 give false and an empty text.
        bool ok = level is >= 1 and <= 10;
        text = ok ? texts[level - 1] : "";
        return ok;
    }
}
