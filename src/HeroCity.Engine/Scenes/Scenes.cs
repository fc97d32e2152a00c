/*
 * Forwards to the current runtime, so after Load the Active scene stays the old one until the
 * loader's end-of-frame swap; an unknown name or build position throws ArgumentException.
 */
namespace HeroCity.Engine;

/// <summary>Scene loading and the active scene, for components.</summary>
public static class Scenes
{
    public static Scene Active => Runtime.Current.ActiveScene;

    public static void Load(string name) => Runtime.Current.Loader.Load(name);

    public static void Load(int buildPosition) => Runtime.Current.Loader.Load(buildPosition);

    public static LoadHandle LoadInBackground(string name) => Runtime.Current.Loader.LoadInBackground(name);

    public static LoadHandle LoadInBackground(int buildPosition) => Runtime.Current.Loader.LoadInBackground(buildPosition);
}
