namespace Zizudaz.Engine;

/// <summary>
/// A one-line text entry. A click focuses it; while focused it takes typed characters and Backspace;
/// Enter, Escape or a press elsewhere ends the edit and raises <see cref="OnEndEdit"/>.
/// </summary>
public sealed class InputField : Widget, IPointerClickHandler
{
    private string text = "";

    public InputField() : base(raycastTarget: true) { }

    public bool Interactable { get; set; } = true;

    /// <summary>A change raises <see cref="OnValueChanged"/>; longer texts are cut to <see cref="CharacterLimit"/>.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (CharacterLimit > 0 && value.Length > CharacterLimit) value = value[..WholeLength(value, CharacterLimit)];
            if (string.Equals(text, value, StringComparison.Ordinal)) return;
            text = value;
            Version++;
            OnValueChanged(value);
        }
    }

    /// <summary>Counts changes of <see cref="Text"/>, for renderers.</summary>
    public int Version { get; private set; }

    /// <summary>Most characters allowed; 0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shown greyed while the text is empty.</summary>
    public string Placeholder { get; set; } = "";

    public string? Font { get; set; }
    public float FontSize { get; set; } = 36f;
    public Rgba TextColor { get; set; } = Rgba.Black;

    public bool IsFocused { get; private set; }

    public event Action<string> OnValueChanged = static _ => { };
    public event Action<string> OnEndEdit = static _ => { };

    public void SetTextWithoutNotify(string value)
    {
        text = value ?? "";
        Version++;
    }

    public void Focus()
    {
        if (IsFocused || !IsActiveAndEnabled || !Interactable) return;
        EventSystem.Focus(this);
        IsFocused = true;
    }

    /// <summary>Ends the edit; raises <see cref="OnEndEdit"/> when it was focused.</summary>
    public void Unfocus()
    {
        if (!IsFocused) return;
        IsFocused = false;
        EventSystem.Unfocus(this);
        OnEndEdit(text);
    }

    void IPointerClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (AlphaGroup.AllowsInteraction(Owner)) Focus();
    }

    internal void ReceiveTyping(InputState input)
    {
        // Backspace takes a whole character: half of an emoji's surrogate pair would make the name unsendable.
        if (input.IsKeyDown(Key.Backspace) && text.Length > 0) Text = text[..WholeLength(text, text.Length - 1)];
        var typed = input.TypedCharacters;
        if (typed.Count > 0)
        {
            Span<char> buffer = stackalloc char[typed.Count];
            int n = 0;
            for (int i = 0; i < typed.Count; i++)
            {
                if (!char.IsControl(typed[i])) buffer[n++] = typed[i];
            }
            if (n > 0) Text = string.Concat(text, buffer[..n]);
        }
        if (input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Escape)) Unfocus();
    }

    protected override void OnDisable() => Unfocus();

    /// <summary>The longest prefix of at most <paramref name="length"/> units that does not end inside a surrogate pair.</summary>
    private static int WholeLength(string value, int length) =>
        length > 0 && length < value.Length && char.IsHighSurrogate(value[length - 1]) && char.IsLowSurrogate(value[length])
            ? length - 1
            : length;
}
