using HeroCity.Engine;

namespace HeroCity.Game.Playtest;

/// <summary>
/// An autonomous player. Called before each frame, like an input script, it reads the screen and the scene and
/// plays through the same input a person uses: keys for the action buttons, the stick for walking, pointer clicks on
/// named buttons for the screens in between. It never calls into the game itself. Everything it decides comes from
/// its seed, so on the fixed-step hosts a run replays exactly.
/// </summary>
public sealed class PlaytestBot
{
    readonly BotHands hands = new();
    readonly BotSight sight = new();
    readonly BotLegs legs = new();
    readonly BotScreens screens = new();
    readonly BotFighter fighter;
    bool announced;

    /// <param name="only">holds the bot to one ability (a probe of whether a level folds to it); null plays freely</param>
    public PlaytestBot(int seed, BotAbility? only = null)
    {
        Seed = seed;
        var random = new Random(seed);
        fighter = new BotFighter(new BotStyle(random), random, only);
    }

    public int Seed { get; }

    /// <summary>Whether the bot goes on past an end screen (next level, retry), as the demo does.</summary>
    public bool PlayOn
    {
        get => screens.PlayOn;
        set => screens.PlayOn = value;
    }

    /// <summary>The level's state as the bot last read it.</summary>
    public BotOutcome Outcome { get; private set; }

    /// <summary>The hero's health share as last seen, 0 to 1.</summary>
    public float HeroHealthShare => sight.HealthShare;

    /// <summary>Whether the hero was last seen steerable in play.</summary>
    public bool InPlay => sight.InPlay;

    /// <summary>The distinct abilities used since the level began (the five powers count as one; the lock and the web line as none).</summary>
    public int AbilitiesUsed
    {
        get
        {
            int seen = 0;
            for (int i = 0; i < (int)BotMove.Count; i++)
            {
                if (fighter.Used[i] > 0 && BotAbilities.Of((BotMove)i) is BotAbility a)
                    seen |= 1 << (int)a;
            }
            return System.Numerics.BitOperations.PopCount((uint)seen);
        }
    }

    public void BeforeFrame(Runtime rt)
    {
        var input = rt.Input;
        if (!announced)
        {
            announced = true;
            rt.Log.Info($"Playtest bot: playing with seed {Seed}.");
        }
        hands.BeginFrame(input);
        sight.Look(rt);
        if (sight.SceneChanged)
        {
            hands.Release(input);
            legs.Forget();
            fighter.Reset();
        }
        Outcome = BotOutcomes.Read();
        screens.Tend(rt, hands, Outcome);
        if (!sight.InPlay || Outcome != BotOutcome.InPlay)
        {
            hands.Stick(input, System.Numerics.Vector2.Zero);
            return;
        }
        fighter.Play(rt, sight, hands, legs);
    }
}
