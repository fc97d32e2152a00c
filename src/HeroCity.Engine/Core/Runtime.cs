namespace HeroCity.Engine;

/// <summary>
/// One running game: its scenes, clock, routines and services. Hosts create it and drive its frames; game code
/// reaches it through the static facades (Time, Scenes, Input, Prefs, Log, App).
/// </summary>
public sealed partial class Runtime
{
    internal readonly Lifecycle Lifecycle;
    internal readonly RoutineScheduler Routines;
    internal readonly DelayedCalls Invokes;
    readonly DestroyQueue destroyQueue;

    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Invokes = new DelayedCalls(this);
        destroyQueue = new DestroyQueue(this);
        Clock = new GameClock();
        Log = options.Log ?? new Log();
        Prefs = options.Prefs ?? PreferenceStore.InMemory();
        Prefs.LogTo(Log);
        Input = new InputState();
        App = new AppServices(this, options.LinkOpener);
        Catalog = options.Catalog ?? new SceneCatalog();
        MainLoop = new MainLoopQueue(Log);
        StateFiles = new StateFiles(options.StateFolder, Log);
        Loader = new SceneLoader(this);
        PersistentScene = new Scene(this, "Persistent", -1);
        PersistentScene.GoLive();
        ActiveScene = new Scene(this, "Empty", -1);
        ActiveScene.GoLive();
        MakeCurrent();
        Ui = new UiSystem(this);
        Physics = new PhysicsWorld(this);
        Navigation = new NavigationWorld(this);
        Animation = new AnimationSystem(this);
        Audio = new AudioMixer(this, options.Mute);
        services = new IFrameService[] { Ui, Physics, Navigation, Animation, Audio };
        Prefs.PlayerNote += text => ScreenNote.Show(this, text);
        if (Prefs.SharedWithAnotherGame)
            ScreenNote.Show(this, PreferenceStore.SharedFolderNote);
    }

    public RuntimeOptions Options { get; }

    public GameClock Clock { get; }

    public Log Log { get; }

    /// <summary>Materials and skins this game's scenes share.</summary>
    public SharedAssets Shared => State<SharedAssets>();

    public PreferenceStore Prefs { get; }

    public InputState Input { get; }

    public AppServices App { get; }

    public SceneCatalog Catalog { get; }

    public SceneLoader Loader { get; }

    /// <summary>Work other threads hand back to the main thread.</summary>
    public MainLoopQueue MainLoop { get; }

    public StateFiles StateFiles { get; }

    readonly IFrameService[] services;

    public UiSystem Ui { get; }

    public PhysicsWorld Physics { get; }

    public NavigationWorld Navigation { get; }

    public AnimationSystem Animation { get; }

    public AudioMixer Audio { get; }

    /// <summary>The scene that the last load brought in.</summary>
    public Scene ActiveScene { get; internal set; }

    /// <summary>Holds the objects marked to survive scene loads.</summary>
    public Scene PersistentScene { get; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool IsHeadless => Options.Headless;

    public bool QuitRequested { get; internal set; }

    /// <summary>Rises whenever a transform of this game moves; lets physics skip looking for moved colliders when nothing moved.</summary>
    internal int TransformMoves;

    internal DestroyQueue DestroyQueueForLoader => destroyQueue;

    /// <summary>Cameras that are enabled, in the order they were enabled.</summary>
    internal List<Camera> EnabledCameras { get; } = new();

    /// <summary>Runs a callback, logging an exception as an error line that names the object and component.</summary>
    internal void Safe(Behaviour b, string callback, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception ex)
        {
            ReportException(b, callback, ex);
        }
    }

    internal void ReportException(Component c, string callback, Exception ex)
    {
        string obj = c.IsDestroyed ? "(destroyed)" : c.Owner.Name;
        ReportException($"{obj}/{c.GetType().Name}.{callback}", ex);
    }

    /// <summary>
    /// Logs an exception that was caught so the game goes on, as one error line: where it was caught, the exception
    /// and its stack trace. Callable from any thread (the log takes a lock).
    /// </summary>
    public void ReportException(string where, Exception ex) =>
        Log.Error($"{where}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    public SceneObject CreateObject(string name) => ActiveScene.CreateObject(name);

    public void Destroy(SceneObject o, float delay = 0) => destroyQueue.Request(o, delay);

    public void Destroy(Component c) => destroyQueue.Request(c);

    public void MarkPersistent(SceneObject o)
    {
        if (o.Scene == null)
            throw new InvalidOperationException($"'{o.Name}' is a template; spawn it before marking it persistent.");
        var root = o;
        while (root.Transform.Parent != null)
            root = root.Transform.Parent.Owner;
        if (root.Scene == PersistentScene)
            return;
        Move(root, PersistentScene);
    }

    static void Move(SceneObject o, Scene to)
    {
        var from = o.Scene!;
        from.Forget(o);
        to.Adopt(o);
        if (o.Transform.Parent == null)
            to.AddRoot(o);
        foreach (var c in o.Transform.Children)
            Move(c.Owner, to);
    }

    /// <summary>Every live scene: the active one, then the persistent one.</summary>
    public IEnumerable<Scene> LoadedScenes
    {
        get
        {
            yield return ActiveScene;
            yield return PersistentScene;
        }
    }
}

public sealed class RuntimeOptions
{
    public bool Headless { get; init; } = true;

    public Log? Log { get; init; }

    public PreferenceStore? Prefs { get; init; }

    public SceneCatalog? Catalog { get; init; }

    /// <summary>
    /// Opens an http(s) address in the system browser; null where links cannot open (headless). It throws when the
    /// opener cannot start, and calls its second argument (from any thread, with the reason) when the opener fails later.
    /// </summary>
    public Action<string, Action<string>>? LinkOpener { get; init; }

    public bool Mute { get; init; }

    /// <summary>The user's state folder for journals; null keeps them in memory (tests).</summary>
    public string? StateFolder { get; init; }

    /// <summary>The calendar clock (a test passes its own).</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;
}
