/*
 * Checks how Singleton finds, creates and gives up its instance, with ProbeService as the test
 * type. The first read of Instance uses an object already in the scene or creates one that
 * outlives scene loads; later reads return the same one. Once a scene-owned instance has been
 * destroyed, reads give null and a warning. Each test builds a new host and reads the captured log
 * along with the result, because the messages are part of what is checked.
 */
using HeroCity.Engine;

namespace HeroCity.Game.Tests.State;

/// <summary>
/// Singleton is generic, so static state in the base is kept per type argument and this type shares
/// none with the game's own singletons.
/// </summary>
public sealed class ProbeService : Singleton<ProbeService>
{
}

public sealed class SingletonTests
{
    /// <summary>
    /// The full type name as it appears in the object's name and in the messages; it must be
    /// changed together with the namespace or the class name.
    /// </summary>
    const string Type = "HeroCity.Game.Tests.State.ProbeService";

    [Fact]
    public void NoneInTheScenes_CreatesOneThatSurvivesLoads()
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add("Other", 0, _ => { });
        host.Build(_ => { });
        var log = host.Runtime.Log.Capture;

        var service = ProbeService.Instance!;

        Assert.Equal("(singleton) " + Type, service.Owner.Name);
        Assert.True(log.Contains(LogLevel.Info, "[Singleton] An instance of " + Type + " is needed in the scene, so '(singleton) " + Type + " (SceneObject)' was created to survive scene loads."));
        // Counted after the first read, so the second read must return the same object without
        // logging anything more.
        int lines = log.Lines.Count;
        Assert.Same(service, ProbeService.Instance);
        Assert.Equal(lines, log.Lines.Count);

        host.Load("Other");
        // The created object outlives the change of scene, unlike one placed in a scene, which the
        // last test covers.
        Assert.True(service.IsAlive);
        Assert.Same(service, ProbeService.Instance);
    }

    [Fact]
    public void OneInTheScene_IsUsed()
    {
        var host = new HeadlessHost();
        host.Build(s => s.CreateObject("Holder").AddComponent<ProbeService>());

        var service = ProbeService.Instance!;

        Assert.Equal("Holder", service.Owner.Name);
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Info, "[Singleton] Using instance already created: Holder"));
    }

    [Fact]
    public void TwoInTheScene_ErrorAndTheFirstIsUsed()
    {
        var host = new HeadlessHost();
        host.Build(s =>
        {
            s.CreateObject("First").AddComponent<ProbeService>();
            s.CreateObject("Second").AddComponent<ProbeService>();
        });

        // Having two is reported as an error but does not stop the caller: the one created first
        // is still returned.
        Assert.Equal("First", ProbeService.Instance!.Owner.Name);
        Assert.True(host.Runtime.Log.Capture.Contains(LogLevel.Error,
            "[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it."));
    }

    [Fact]
    public void AfterOneWasDestroyed_NoneIsHandedOut()
    {
        var host = new HeadlessHost();
        host.Runtime.Catalog.Add("Other", 0, _ => { });
        host.Build(s => s.CreateObject("Holder").AddComponent<ProbeService>());
        // The instance is read once while it exists, so the singleton has already handed it out
        // when its object is destroyed.
        Assert.NotNull(ProbeService.Instance);

        // Holder belongs to the scene being left, so this load destroys it.
        host.Load("Other");

        var log = host.Runtime.Log.Capture;
        const string warning = "[Singleton] Instance '" + Type + "' already destroyed on application quit. Won't create again - returning null.";
        Assert.Null(ProbeService.Instance);
        Assert.Null(ProbeService.Instance);
        // Every read after the destruction warns again, so two reads leave two identical lines.
        Assert.Equal(2, log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text == warning));
        // Confirms that no replacement was created behind the null results.
        Assert.Empty(SceneObject.FindAll<ProbeService>());
    }
}
