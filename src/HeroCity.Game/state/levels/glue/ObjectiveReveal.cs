using HeroCity.Engine;

namespace HeroCity.Game.State.Levels.Glue;

/// <summary>Shows the objective screen's OK button once the whole objective has been typed.</summary>
public sealed class ObjectiveReveal : Behaviour
{
    public ObjectiveHandler? handler;

    bool shown;

    protected override void OnUpdate()
    {
        if (shown || !GameRefs.Has(this, handler, nameof(handler)) || handler._text == null)
            return;
        if (handler.story.Length == 0 || handler._text.Text.Length < handler.story.Length)
            return;
        shown = true;
        handler.ObjText();
    }
}
