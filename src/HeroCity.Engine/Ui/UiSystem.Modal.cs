namespace HeroCity.Engine;

public sealed partial class UiSystem
{
    readonly List<ModalLayer> modals = new();

    // Index in the draw list where the topmost modal canvas begins; only graphics from there on take the pointer.
    int modalDrawStart = -1;

    /// <summary>A modal layer is up: the game gets no input.</summary>
    public bool ModalShown => modals.Count > 0;

    /// <summary>The modal layer on the highest canvas, or null.</summary>
    public ModalLayer? TopModal
    {
        get
        {
            ModalLayer? top = null;
            Canvas? topCanvas = null;
            for (int i = 0; i < modals.Count; i++)
            {
                var canvas = modals[i].GetComponent<Canvas>();
                if (top == null || (canvas != null && (topCanvas == null || Before(topCanvas, canvas))))
                {
                    top = modals[i];
                    topCanvas = canvas;
                }
            }
            return top;
        }
    }

    internal void AddModal(ModalLayer m)
    {
        if (!modals.Contains(m))
            modals.Add(m);
        rt.Input.BlockedByModal = true;
    }

    internal void RemoveModal(ModalLayer m)
    {
        modals.Remove(m);
        rt.Input.BlockedByModal = modals.Count > 0;
    }

    static bool IsModalCanvas(Canvas canvas)
    {
        var comps = canvas.Owner.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is ModalLayer { IsActiveAndEnabled: true })
                return true;
        }
        return false;
    }
}
