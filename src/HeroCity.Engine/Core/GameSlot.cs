namespace HeroCity.Engine;

/// <summary>
/// The one registered <typeparamref name="T"/> of the running game (null until set): what a manager's
/// <c>public static Instance</c> forwards to, so each game, and each test, has its own. Write
/// <c>public static GameManager? Instance { get => GameSlot&lt;GameManager&gt;.Value; set => GameSlot&lt;GameManager&gt;.Value = value; }</c>.
/// For more than one value, keep a small class of them in <see cref="Runtime.State{T}"/> or <see cref="Scene.State{T}"/>.
/// </summary>
public static class GameSlot<T> where T : class
{
    sealed class Box
    {
        public T? Value;
    }

    public static T? Value
    {
        get => Runtime.Current.State<Box>().Value;
        set => Runtime.Current.State<Box>().Value = value;
    }
}
