using System.Text;

namespace HeroCity.Engine;

/// <summary>
/// A one-line text entry: a click focuses it, typed text goes in up to <see cref="CharacterLimit"/>, Backspace removes
/// the last character, Enter (or a press elsewhere) ends the edit and hands the text to the end-edit calls.
/// It shows its text in <see cref="TextComponent"/> (by default the first UiText on it or below it).
/// </summary>
public sealed class UiInputField : Behaviour, IPointerClickHandler
{
    /// <summary>Seconds the caret stays on, then off.</summary>
    public const float CaretHalfPeriod = 0.53f;

    string text = string.Empty;
    int limit;
    double focusedAt;
    long focusedFrame = -1;

    public string Text
    {
        get => text;
        set
        {
            text = Truncate(value ?? string.Empty, limit);
            ShowText();
        }
    }

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => limit;
        set
        {
            limit = Math.Max(0, value);
            text = Truncate(text, limit);
            ShowText();
        }
    }

    public bool Interactable { get; set; } = true;

    public UiText? TextComponent { get; set; }

    /// <summary>Wired calls run when an edit ends, each receiving the text as its argument.</summary>
    public List<OperationCall> OnEndEdit { get; set; } = new();

    public event Action<string>? EndEdit;

    public bool IsFocused { get; private set; }

    /// <summary>Whether the blinking caret is showing now.</summary>
    public bool CaretVisible =>
        IsFocused && (Owner.Scene!.Runtime.Clock.RealNow - focusedAt) % (2 * CaretHalfPeriod) < CaretHalfPeriod;

    public UiInputField AddEndEdit(Component target, string operation)
    {
        OnEndEdit.Add(new OperationCall(target, operation));
        return this;
    }

    /// <summary>Starts editing, as a click does.</summary>
    public void Focus()
    {
        if (!Interactable || !IsActiveAndEnabled || IsFocused)
            return;
        var rt = Owner.Scene!.Runtime;
        rt.Ui.Focus(this);
        IsFocused = true;
        focusedAt = rt.Clock.RealNow;
        focusedFrame = rt.Clock.FrameCount;
    }

    /// <summary>Ends editing and hands the text to the end-edit calls, then to the C# listeners.</summary>
    public void FinishEditing()
    {
        if (!IsFocused)
            return;
        IsFocused = false;
        var rt = Owner.Scene!.Runtime;
        rt.Ui.Unfocus(this);
        string value = text;
        // A call may rewire the field; run the list as it was.
        foreach (var call in OnEndEdit.ToArray())
        {
            if (!call.Target.IsAlive)
                continue;
            if (!Operations.Call(call.Target, call.Operation, value))
                rt.Log.Error($"{call.Target.Owner.Name}: {Operations.Missing(call.Target.GetType(), call.Operation)}.");
        }
        EndEdit?.Invoke(value);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent e) => Focus();

    /// <summary>This frame's typing, while focused.</summary>
    internal void TakeKeys(InputState input)
    {
        string typed = input.TypedText;
        bool changed = false;
        // Every press counts, however close together, and a held Backspace repeats.
        for (int n = input.KeyPressesEvenUnderModal(Key.Backspace); n > 0 && text.Length > 0; n--)
        {
            int cut = text.Length >= 2 && char.IsSurrogatePair(text[^2], text[^1]) ? 2 : 1;
            text = text[..^cut];
            changed = true;
        }
        if (typed.Length > 0)
        {
            var sb = new StringBuilder(text);
            foreach (var rune in typed.EnumerateRunes())
            {
                if (Rune.IsControl(rune))
                    continue;
                if (limit > 0 && sb.Length + rune.Utf16SequenceLength > limit)
                    break;
                sb.Append(rune.ToString());
            }
            changed |= sb.Length != text.Length;
            text = sb.ToString();
        }
        if (changed)
            ShowText();
        // The Enter that opened the field by keyboard does not also close it.
        if (input.KeyDownEvenUnderModal(Key.Enter) && Owner.Scene!.Runtime.Clock.FrameCount != focusedFrame)
            FinishEditing();
    }

    protected override void OnCreate()
    {
        TextComponent ??= Owner.GetComponentInChildren<UiText>(includeInactive: true);
        if (TextComponent == null)
            Owner.Scene!.Runtime.Log.Warning($"UI: input field '{Owner.Name}' has no text to show what is typed.");
        ShowText();
    }

    protected override void OnEnable()
    {
        if (TextComponent != null)
            TextComponent.CaretOwner = this;
    }

    protected override void OnDisable()
    {
        IsFocused = false;
        Owner.Scene?.Runtime.Ui.Unfocus(this);
        if (TextComponent != null && TextComponent.CaretOwner == this)
            TextComponent.CaretOwner = null;
    }

    void ShowText()
    {
        if (TextComponent != null)
            TextComponent.Text = text;
    }

    static string Truncate(string s, int max)
    {
        if (max <= 0 || s.Length <= max)
            return s;
        int n = max;
        if (char.IsHighSurrogate(s[n - 1]))
            n--;
        return s[..n];
    }
}
