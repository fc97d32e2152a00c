namespace HeroCity.Engine;

public sealed partial class Runtime
{
    /// <summary>The game's answers to the input script checks that need it (targets, health); null until the game registers them.</summary>
    public IScriptQueries? ScriptQueries { get; set; }
}
