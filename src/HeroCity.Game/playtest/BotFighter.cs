using System.Numerics;
using HeroCity.Engine;
using HeroCity.Kits.Characters;

namespace HeroCity.Game.Playtest;

/// <summary>
/// The bot's fight: a decision every fraction of a second (lock on, a power into a crowd, a punch or kick in reach,
/// a shield or magic throw at range, a web line toward an enemy far off), and between decisions the walk toward the
/// goal: the bell step first where there is one, then the locked or nearest enemy, else the mission's beacon. Low on
/// health it backs away from the crowd for a few seconds, still throwing what reaches.
/// </summary>
internal sealed class BotFighter
{
    /// <summary>Share of the power strike's reach the bot counts enemies in, so the ring catches them.</summary>
    const float StrikeReachShare = 0.8f;

    const float LockRange = 18f;
    const float RangedReach = 16f;
    const float WebFrom = 22f;
    const float BellStop = 0.6f;
    const float SafeThrowDistance = 6f;
    const int SprintHoldFrames = 30;
    const double RelockSeconds = 2;
    const double LiftPatience = 4;

    static readonly BotMove[] powers = { BotMove.Power1, BotMove.Power2, BotMove.Power3, BotMove.Power4, BotMove.Power5 };
    static readonly BotMove[] ranged = { BotMove.Shield, BotMove.Magic1, BotMove.Magic2 };

    readonly BotStyle style;
    readonly Random random;
    readonly int[] used = new int[(int)BotMove.Count];
    readonly BotMove[] choice = new BotMove[powers.Length];
    double nextThink;
    double backOffUntil = double.MinValue;
    bool bellRung;
    bool relock;
    double nextRelock;
    double liftWaitSince;
    float liftWaitHeight;
    double liftStepOutUntil;
    Vector3 liftStepOutTo;

    public BotFighter(BotStyle style, Random random, BotAbility? only)
    {
        this.style = style;
        this.random = random;
        this.only = only;
    }

    readonly BotAbility? only;

    /// <summary>How many times each move has been pressed since play began.</summary>
    public IReadOnlyList<int> Used => used;

    /// <summary>A new level: the bell is out again and every count starts over.</summary>
    public void Reset()
    {
        Array.Clear(used);
        bellRung = false;
        relock = false;
        nextRelock = 0;
        liftStepOutUntil = 0;
        backOffUntil = double.MinValue;
        nextThink = 0;
    }

    public void Play(Runtime rt, BotSight sight, BotHands hands, BotLegs legs)
    {
        var input = rt.Input;
        double now = rt.Clock.Now;
        var hero = sight.HeroPosition;
        var nearest = sight.Nearest(out float nearestDistance);
        var locked = sight.Locked;
        var target = locked ?? nearest;
        float distance = target == null ? float.MaxValue : Vector3.Distance(hero, target.Transform.Position);

        if (now >= nextThink)
        {
            nextThink = now + style.ThinkMin + random.NextDouble() * (style.ThinkMax - style.ThinkMin);
            if (sight.HealthShare < style.BackOffBelow && nearestDistance < 6f && now > backOffUntil + style.BackOffSeconds)
                backOffUntil = now + style.BackOffSeconds;
            // On the way to the bell only an enemy in reach is fought.
            bool toBell = sight.BellStep(bellRung) != null && nearestDistance > 4f;
            if (!toBell)
                Decide(now, input, sight, hands, target, distance, nearest, nearestDistance, locked, now < backOffUntil);
        }

        bool jump = false;
        Vector3 walk;
        var bell = sight.BellStep(bellRung);
        if (now < backOffUntil)
        {
            walk = AwayFromCrowd(sight, hero);
        }
        else if (bell is Vector3 porch && nearestDistance > 4f)
        {
            if (sight.BellButton is { } button && hands.Click(rt, button))
                bellRung = true;
            walk = legs.Toward(rt, hero, porch, BellStop, random, out jump);
        }
        else if (target != null)
        {
            var at = target.Transform.Position;
            if (at.Y - hero.Y > BotSight.HighAbove && sight.RoofLift is { } lift)
                walk = RideLift(rt, legs, hero, lift.Transform.Position, out jump);
            else
                walk = legs.Toward(rt, hero, at, style.MeleeReach * 0.8f, random, out jump);
        }
        else if (sight.Beacon is Vector3 beacon)
        {
            walk = legs.Toward(rt, hero, beacon, 3f, random, out jump);
        }
        else
        {
            walk = Vector3.Zero;
        }
        if (jump)
            hands.Tap(input, Key.Space);
        hands.Stick(input, BotLegs.StickFor(sight.Controller, walk));
    }

    void Decide(double now, InputState input, BotSight sight, BotHands hands, AIController? target, float distance, AIController? nearest, float nearestDistance, AIController? locked, bool backingOff)
    {
        if (target == null)
            return;
        // The lock first: it turns the hero and the camera to the enemy. A lock on an enemy much farther than the one
        // to go for (a patrol, while the level's own are near) is let go and taken again, now and then.
        if (relock || locked == null && nearestDistance < LockRange)
        {
            if (sight.Buttons.Ready(BotMove.Lock) && Press(input, hands, BotMove.Lock))
                relock = false;
            return;
        }
        if (locked != null && nearest != null && nearest != locked && distance > nearestDistance + 5f && now >= nextRelock)
        {
            nextRelock = now + RelockSeconds;
            if (Press(input, hands, BotMove.Lock))
                relock = true;
            return;
        }
        if (only is BotAbility alone)
        {
            UseOnly(input, sight, hands, alone, distance);
            return;
        }
        if (backingOff)
        {
            // Run, roll out of a blow's reach, and throw back only from where a throw does not hold the hero in it.
            hands.Hold(input, Key.LeftShift, SprintHoldFrames);
            if (nearestDistance < 2.5f)
                hands.Tap(input, Key.C);
            else if (nearestDistance > SafeThrowDistance && distance < RangedReach)
                PressAny(input, sight, hands, ranged);
            return;
        }
        int crowd = sight.CountWithin(PlayerActivities.StrikeRadius * StrikeReachShare);
        if (crowd >= style.PowerCrowd && random.NextDouble() < style.PowerChance && PressAny(input, sight, hands, powers))
            return;
        if (distance <= style.MeleeReach + 0.5f)
        {
            double roll = random.NextDouble();
            if (roll < style.KickChance && sight.Buttons.Ready(BotMove.Kick))
                Press(input, hands, BotMove.Kick);
            else if (roll < style.KickChance + 0.1 && sight.Buttons.Ready(BotMove.Boxing))
                Press(input, hands, BotMove.Boxing);
            else
                Press(input, hands, BotMove.Punch);
            return;
        }
        if (distance < RangedReach && random.NextDouble() < style.RangedChance && PressAny(input, sight, hands, ranged))
            return;
        // The web line flies to where the camera looks: only when the lock holds the camera on the target.
        if (distance > WebFrom && locked == target && LooksAt(sight, target) && random.NextDouble() < style.WebChance && sight.Buttons.Ready(BotMove.Web))
            Press(input, hands, BotMove.Web);
    }

    /// <summary>
    /// To the lift's deck and wait there for it to rise. A lift that has not carried the hero up after a while (he
    /// came down under its deck, or it waits for a rider to step on afresh) is stepped off and on again.
    /// </summary>
    Vector3 RideLift(Runtime rt, BotLegs legs, Vector3 hero, Vector3 deck, out bool jump)
    {
        double now = rt.Clock.Now;
        if (now < liftStepOutUntil)
            return legs.Toward(rt, hero, liftStepOutTo, BellStop, random, out jump);
        var walk = legs.Toward(rt, hero, deck, BellStop, random, out jump);
        if (walk != Vector3.Zero || MathF.Abs(hero.Y - liftWaitHeight) > 0.5f)
        {
            liftWaitSince = now;
            liftWaitHeight = hero.Y;
        }
        else if (now - liftWaitSince > LiftPatience)
        {
            float a = (float)(random.NextDouble() * Math.Tau);
            liftStepOutTo = deck + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * 4f;
            liftStepOutUntil = now + 1.5;
            liftWaitSince = now + 1.5;
        }
        return walk;
    }

    /// <summary>Held to one ability: it is used whenever it can reach, as hard as a player could.</summary>
    void UseOnly(InputState input, BotSight sight, BotHands hands, BotAbility alone, float distance)
    {
        switch (alone)
        {
            case BotAbility.Power:
                if (sight.CountWithin(PlayerActivities.StrikeRadius * StrikeReachShare) > 0)
                    PressAny(input, sight, hands, powers);
                break;
            case BotAbility.Shield or BotAbility.Magic1 or BotAbility.Magic2:
                var move = alone == BotAbility.Shield ? BotMove.Shield : alone == BotAbility.Magic1 ? BotMove.Magic1 : BotMove.Magic2;
                if (distance < RangedReach && sight.Buttons.Ready(move))
                    Press(input, hands, move);
                break;
            default:
                var melee = alone == BotAbility.Punch ? BotMove.Punch : alone == BotAbility.Boxing ? BotMove.Boxing : BotMove.Kick;
                if (distance <= style.MeleeReach + 0.5f && sight.Buttons.Ready(melee))
                    Press(input, hands, melee);
                break;
        }
    }

    /// <summary>Presses one of the ready moves, picked at random.</summary>
    bool PressAny(InputState input, BotSight sight, BotHands hands, BotMove[] moves)
    {
        int n = 0;
        for (int i = 0; i < moves.Length; i++)
        {
            if (sight.Buttons.Ready(moves[i]))
                choice[n++] = moves[i];
        }
        return n > 0 && Press(input, hands, choice[random.Next(n)]);
    }

    bool Press(InputState input, BotHands hands, BotMove move)
    {
        if (!hands.Tap(input, BotButtons.KeyOf(move)))
            return false;
        used[(int)move]++;
        return true;
    }

    static bool LooksAt(BotSight sight, AIController target)
    {
        var cam = sight.Controller?.PlayerCamera;
        if (cam == null)
            return false;
        var to = MathUtil.Flat(target.Transform.Position - cam.Transform.Position);
        var forward = MathUtil.Flat(cam.Transform.Forward);
        return to.LengthSquared() > 1e-4f && forward.LengthSquared() > 1e-4f && Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(forward)) > 0.95f;
    }

    static Vector3 AwayFromCrowd(BotSight sight, Vector3 hero)
    {
        if (sight.CentreWithin(12f) is not Vector3 centre)
            return Vector3.Zero;
        var away = MathUtil.Flat(hero - centre);
        return away.LengthSquared() > 1e-4f ? Vector3.Normalize(away) : Vector3.UnitX;
    }
}
