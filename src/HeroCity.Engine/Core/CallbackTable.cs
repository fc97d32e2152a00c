/*
 * Works out by reflection which callbacks a behaviour's runtime type overrides, and packs them
 * into one set of flags. The Behaviour constructor calls For, which runs Compute on a cache miss,
 * and Lifecycle reads the flags to choose which per-frame lists a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace HeroCity.Engine;

[Flags]
internal enum Callbacks
{
    None = 0,
    Update = 1,
    PhysicsStep = 2,
    LateUpdate = 4,
    Quit = 8,
    Trigger = 16,
    Contact = 32,
    Particle = 64,
}

/// <summary>Finds once per type which per-frame callbacks a behaviour overrides, so idle components cost nothing.</summary>
internal static class CallbackTable
{
    static readonly ConcurrentDictionary<Type, Callbacks> cache = new();

    public static Callbacks For(Type t) => cache.GetOrAdd(t, Compute);

    static Callbacks Compute(Type t)
    {
        var c = Callbacks.None;
        if (Overrides(t, "OnUpdate")) c |= Callbacks.Update;
        if (Overrides(t, "OnPhysicsStep")) c |= Callbacks.PhysicsStep;
        if (Overrides(t, "OnLateUpdate")) c |= Callbacks.LateUpdate;
        if (Overrides(t, "OnQuit")) c |= Callbacks.Quit;
        if (Overrides(t, "OnTriggerEnter") || Overrides(t, "OnTriggerStay") || Overrides(t, "OnTriggerExit")) c |= Callbacks.Trigger;
        if (Overrides(t, "OnContactEnter") || Overrides(t, "OnContactExit")) c |= Callbacks.Contact;
        if (Overrides(t, "OnParticleCollision")) c |= Callbacks.Particle;
        return c;
    }

    static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // An override's base definition is declared in an ancestor, so the two declaring types
        // differ; for a callback left alone both are Behaviour. An override in a middle class also
        // counts for the types derived from it.
        return m != null && m.GetBaseDefinition().DeclaringType != m.DeclaringType;
    }
}
