using HeroCity.Engine;

namespace HeroCity.Game.State.Levels;

public sealed partial class GamePlayManager
{
    /// <summary>One environment mode: its effect object, sky and the three ambient colours.</summary>
    public sealed class Modes
    {
        /// <summary>Switched on with the mode; may be empty.</summary>
        public SceneObject? EffectObj;

        public Color _Skycolor;

        public Color _Equatorcolor;

        public Color _Groundcolor;

        public SkyMaterial? skyboxes;
    }
}
