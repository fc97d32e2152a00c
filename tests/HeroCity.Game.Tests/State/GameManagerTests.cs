/*
 * Checks how long the GameManager singleton lives. Within one host it survives scene changes with
 * its choices, while a new host gets a new manager with default values.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

public sealed class GameManagerTests
{
    [Fact]
    public void ReloadedMenu_KeepsTheFirstManagerAndItsChoices()
    {
        var host = new HeadlessHost();
        // The menu scene adds a GameManager on each load, so returning to it creates a rival to
        // the first one.
        host.Runtime.Catalog
            .Add(SceneNames.MainMenu, 0, s => s.CreateObject("GameManager").AddComponent<GameManager>())
            .Add(SceneNames.Loading, 2, _ => { });
        host.Load(SceneNames.MainMenu);
        var first = GameManager.Instance!;
        Assert.Equal(1, first.SelectedLevel);
        Assert.Equal(1, first.GameMode);
        Assert.Equal(0, first.selectedMode);
        first.SelectedLevel = 5;
        first.selectedMode = 2;

        first.ChangeScene(SceneNames.Loading);
        // The scene change takes effect when a frame runs, not inside ChangeScene.
        host.Frame();
        Assert.Equal(SceneNames.Loading, host.Scene.Name);
        Assert.True(first.IsAlive);

        first.ChangeScene(SceneNames.MainMenu);
        host.Frames(2);
        Assert.Same(first, GameManager.Instance);
        Assert.Equal(5, GameManager.Instance!.SelectedLevel);
        Assert.Equal(2, GameManager.Instance.selectedMode);
        // The rival must be gone from the scene too, not merely passed over by Instance.
        Assert.Single(SceneObject.FindAll<GameManager>());
    }

    [Fact]
    public void NewRun_StartsAtLevelOne()
    {
        var host = new HeadlessHost();
        host.Build(s => s.CreateObject("GameManager").AddComponent<GameManager>(g => g.SelectedLevel = 1));
        // Leaves a changed value on the first host's manager, which must not show up in the next
        // one.
        GameManager.Instance!.SelectedLevel = 7;

        var next = new HeadlessHost();
        next.Build(s => s.CreateObject("GameManager").AddComponent<GameManager>());
        Assert.True(GameManager.Instance!.IsAlive);
        Assert.Equal(1, GameManager.Instance.SelectedLevel);
    }
}
