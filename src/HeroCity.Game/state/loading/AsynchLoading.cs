using System.Collections;
using HeroCity.Engine;

namespace HeroCity.Game.State.Loading;

/// <summary>Loads the missions scene (build position 1) in the background behind an animated screen.</summary>
public sealed class AsynchLoading : Behaviour
{
    protected override void OnStart() => StartRoutine(Load());

    static IEnumerator Load()
    {
        var operation = Scenes.LoadInBackground(1);
        while (!operation.IsDone)
            yield return null;
    }
}
