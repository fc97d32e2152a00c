using HeroCity.Engine;

namespace HeroCity.Game.State.Shared;

/// <summary>
/// One shared T, found in the loaded scenes or created on first request on an object that survives scene loads.
/// Once any T has been destroyed, no T is handed out again in this run.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Behaviour, new()
{
    // Each game has its own T and its own flag: a new game (a fresh runtime) starts without it, as a new process would.
    sealed class Slot
    {
        public T? instance;
        public bool quitting;
    }

    protected static T? _instance
    {
        get => Runtime.Current.State<Slot>().instance;
        set => Runtime.Current.State<Slot>().instance = value;
    }

    static readonly object _lock = new();

    protected static bool applicationIsQuitting
    {
        get => Runtime.Current.State<Slot>().quitting;
        set => Runtime.Current.State<Slot>().quitting = value;
    }

    public static T? Instance
    {
        get
        {
            if (applicationIsQuitting)
            {
                GameLog.Warning("[Singleton] Instance '" + typeof(T) + "' already destroyed on application quit. Won't create again - returning null.");
                return null;
            }
            lock (_lock)
            {
                if (!GameRefs.IsLive(_instance))
                    _instance = FindOrCreate();
                return _instance;
            }
        }
    }

    static T FindOrCreate()
    {
        var found = SceneObject.FindFirst<T>();
        if (SceneObject.FindAll<T>().Count > 1)
        {
            GameLog.Error("[Singleton] Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");
            return found!;
        }
        if (found != null)
        {
            GameLog.Info("[Singleton] Using instance already created: " + found.Owner.Name);
            return found;
        }
        var obj = SceneObject.Create("(singleton) " + typeof(T));
        var created = obj.AddComponent<T>();
        SceneObject.MarkPersistent(obj);
        GameLog.Info("[Singleton] An instance of " + typeof(T) + " is needed in the scene, so '" + obj + "' was created to survive scene loads.");
        return created;
    }

    // Subclasses that override these call the base, so the flag is still raised.
    protected override void OnDestroy() => MarkQuitting();

    // Quitting does not destroy objects here, but it is the end of every T all the same.
    protected override void OnQuit() => MarkQuitting();

    static void MarkQuitting() => applicationIsQuitting = true;
}
