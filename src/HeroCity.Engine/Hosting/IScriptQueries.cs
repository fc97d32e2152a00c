namespace HeroCity.Engine;

/// <summary>
/// What an input script's checks ask of the game that the engine cannot know: targets that only the game can name
/// (a lock target, the nearest enemy) and a character's health. The game registers one on the runtime
/// (<see cref="Runtime.ScriptQueries"/>); without one, those checks fail saying so.
/// </summary>
public interface IScriptQueries
{
    /// <summary>
    /// The object that the target word <paramref name="word"/> stands for, seen from <paramref name="from"/>. False when
    /// the word is none the game knows (the script then means an object of that name); true with a null target when
    /// the word is known but names nothing now (no lock, no enemy left).
    /// </summary>
    bool TryResolveTarget(string word, SceneObject from, out SceneObject? target);

    /// <summary>The current and maximum health of the character on <paramref name="subject"/>; false when it has none.</summary>
    bool TryGetHealth(SceneObject subject, out float current, out float max);
}
