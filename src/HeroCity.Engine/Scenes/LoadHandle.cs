namespace HeroCity.Engine;

/// <summary>A background scene load: progress runs from 0 to 0.9 while the builder works, and it is done once the scene replaced the old one.</summary>
public sealed class LoadHandle
{
    internal LoadHandle(SceneEntry entry) => Entry = entry;

    public SceneEntry Entry { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Set when another load replaced this one before it finished.</summary>
    public bool IsCancelled { get; internal set; }

    internal Scene? Scene { get; set; }

    internal IEnumerator<float>? Steps { get; set; }

    internal bool Built { get; set; }
}
