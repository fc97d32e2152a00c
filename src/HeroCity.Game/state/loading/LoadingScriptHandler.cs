using System.Collections;
using System.Globalization;
using HeroCity.Engine;

namespace HeroCity.Game.State.Loading;

/// <summary>The loading screen: brings up the play scene in the background with a bar and a percentage.</summary>
public sealed class LoadingScriptHandler : Behaviour
{
    public UiImage? LoadingBar;

    public UiText? LoadingProgress;

    protected override void OnStart() => StartRoutine(LoadAsychronously());

    IEnumerator LoadAsychronously()
    {
        var operation = Scenes.LoadInBackground(SceneNames.Gameplay);
        while (!operation.IsDone)
        {
            // The load stops at 0.9 until the scene swaps in, so 0.9 reads as full.
            float f = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            if (GameRefs.Has(this, LoadingBar, nameof(LoadingBar)))
                LoadingBar.FillAmount = f;
            if (GameRefs.Has(this, LoadingProgress, nameof(LoadingProgress)))
                LoadingProgress.Text = (f * 100f).ToString(CultureInfo.InvariantCulture) + "%";
            yield return null;
        }
    }
}
