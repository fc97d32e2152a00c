using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Game.State.Briefings;

/// <summary>Types a text into a text component one UTF-16 unit at a time, waiting in game time after each.</summary>
internal static class Typewriter
{
    public static IEnumerator Type(UiText target, string text, float secondsPerCharacter)
    {
        target.Text = "";
        foreach (char c in text)
        {
            target.Text += c;
            yield return Wait.Seconds(secondsPerCharacter);
        }
    }
}
