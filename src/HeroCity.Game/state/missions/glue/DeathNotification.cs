using System.Collections;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.State.Missions.Glue;

/// <summary>
/// The character kit's death notification as designers wire it: when the character on this object dies, the wired
/// calls run after <see cref="delay"/> seconds of game time (the missions wire the hero's death to the level's fail).
/// </summary>
public sealed class DeathNotification : Behaviour
{
    public float delay = 2f;

    public List<OperationCall> onDied = new();

    CharacterBase? character;

    protected override void OnEnable()
    {
        character = GetComponent<CharacterBase>();
        if (!GameRefs.Has(this, character, "CharacterBase"))
            return;
        character.Died += OnDied;
    }

    protected override void OnDisable()
    {
        if (character != null)
            character.Died -= OnDied;
    }

    void OnDied(CharacterBase _) => StartRoutine(AfterDelay());

    IEnumerator AfterDelay()
    {
        if (delay > 0f)
            yield return Wait.Seconds(delay);
        foreach (var call in onDied.ToArray())
            call.Invoke();
    }
}
