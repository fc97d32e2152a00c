namespace HeroCity.Engine;

public sealed partial class Runtime
{
    // Each thread or async flow sees the game it drives, so two games can run side by side in one process (tests);
    // work a game hands to other threads carries it along. The runtime reads it on every Time, Input or Prefs call, so
    // each thread keeps a copy that the flow's changes keep true (the handler runs whenever the thread's value changes).
    static readonly AsyncLocal<Runtime?> current = new(static change => onThisThread = change.CurrentValue);

    [ThreadStatic]
    static Runtime? onThisThread;

    readonly StateSlots states = new();

    /// <summary>The runtime the current thread (or async flow) is driving.</summary>
    public static Runtime Current => onThisThread ?? throw new InvalidOperationException("No game is running: create a HeadlessHost (tests) or start the desktop host first.");

    public static bool HasCurrent => onThisThread != null;

    /// <summary>Makes this the game the current thread and the work it starts see.</summary>
    public void MakeCurrent()
    {
        if (current.Value != this)
            current.Value = this;
    }

    /// <summary>
    /// This game's one <typeparamref name="T"/>, made on first use. Game state that would otherwise sit in statics
    /// lives here (or in <see cref="Scene.State{T}"/> when a scene owns it), so a new game starts fresh and two games
    /// never share it; a static that callers know keeps its name and forwards here (see <see cref="GameSlot{T}"/>).
    /// The type is the key: give each piece of state a small class of its own (a private nested one), not a common
    /// type such as a list.
    /// </summary>
    public T State<T>() where T : class, new() => states.Get(static (Runtime _) => new T(), this);

    /// <summary>This game's one <typeparamref name="T"/>, made by <paramref name="create"/> on first use (for state that needs the runtime).</summary>
    public T State<T>(Func<Runtime, T> create) where T : class => states.Get(create, this);
}
