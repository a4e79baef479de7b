/*
 * Holds a string and a caret index and edits them from a press and from one frame's input. A press
 * runs Focus, which registers the field with the scene's UiSystem; ReadTyping then applies
 * characters and keys, and Blur ends the edit and raises EditEnded. Text changes go through the
 * Content setter, which applies the limit, keeps the caret inside the text, refreshes the label
 * and placeholder, and raises ValueChanged.
 */
using Zorvan.Engine.Input;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.UI;

/// <summary>
/// A one-line text the player types into: a click focuses it, typed characters go in at the caret, Backspace and
/// Delete remove, Left/Right/Home/End move the caret, Enter or a click elsewhere ends the edit.
/// <see cref="TextComponent"/> shows the text (without markup), <see cref="Placeholder"/> shows while it is empty.
/// </summary>
public sealed class InputField : Component, IPointerHandler
{
    private string content = "";
    private int characterLimit;
    private Text? textComponent;

    public event Action<string>? ValueChanged;
    public event Action<string>? EditEnded;

    public bool Interactable { get; set; } = true;

    public bool IsFocused { get; private set; }

    /// <summary>Where typing goes, as a count of characters before the caret.</summary>
    public int CaretPosition { get; private set; }

    public Text? TextComponent
    {
        get => textComponent;
        set
        {
            textComponent = value;
            ShowContent();
        }
    }

    public Text? Placeholder { get; set; }

    /// <summary>Most characters the text may hold; 0 for no limit.</summary>
    public int CharacterLimit
    {
        get => characterLimit;
        set
        {
            characterLimit = Math.Max(0, value);
            // Lowering the limit cuts the end off longer text through Content, so listeners hear
            // of it.
            if (characterLimit > 0 && content.Length > characterLimit)
                Content = content[..characterLimit];
        }
    }

    public string Content
    {
        get => content;
        set
        {
            value ??= "";
            if (characterLimit > 0 && value.Length > characterLimit)
                value = value[..characterLimit];
            // Setting equal text, compared after the cut, raises no event and leaves the caret
            // alone.
            if (string.Equals(value, content, StringComparison.Ordinal))
                return;
            content = value;
            // Shorter text pulls the caret back to its end: a caret at 5 becomes 3 for "abc".
            CaretPosition = Math.Min(CaretPosition, content.Length);
            ShowContent();
            ValueChanged?.Invoke(content);
        }
    }

    public void Focus()
    {
        // A press on a field already focused returns here, so its caret stays where it was.
        if (IsFocused || !((IPointerHandler)this).AcceptsPointer)
            return;
        UiSystem.For(Scene).SetFocus(this);
        IsFocused = true;
        CaretPosition = content.Length;
    }

    /// <summary>Ends the edit and tells the listeners.</summary>
    public void Blur()
    {
        if (!IsFocused)
            return;
        // Cleared before the calls below, so a nested Blur returns at once and EditEnded is raised
        // once per edit.
        IsFocused = false;
        UiSystem.For(Scene).ClearFocus(this);
        EditEnded?.Invoke(content);
    }

    bool IPointerHandler.AcceptsPointer => Interactable && IsActiveAndEnabled && CanvasGroup.InteractableAt(SceneObject);

    void IPointerHandler.PointerDown(PointerEvent pointer) => Focus();

    void IPointerHandler.PointerHeld(PointerEvent pointer) { }

    void IPointerHandler.PointerUp(PointerEvent pointer, bool overSelf) { }

    void IPointerHandler.PointerCancel() { }

    protected internal override void Awake()
    {
        // A label assigned before Awake is kept; otherwise the search also finds an inactive one.
        textComponent ??= SceneObject.GetComponentInChildren<Text>(includeInactive: true);
        ShowContent();
    }

    protected internal override void OnDisable() => Blur();

    /// <summary>
    /// Does not check IsFocused itself. Typed characters go in before the keys are read, and Enter
    /// comes last, so EditEnded carries this frame's edits.
    /// </summary>
    internal void ReadTyping(InputState input)
    {
        var typed = input.TextInput;
        for (var i = 0; i < typed.Length; i++)
            if (!char.IsControl(typed[i]))
                Insert(typed[i]);
        if (input.GetKeyDown(Key.Backspace) && CaretPosition > 0)
        {
            // With "abc" and the caret at 3, the caret moves to 2 and the character at index 2
            // goes, leaving "ab".
            CaretPosition--;
            Content = content.Remove(CaretPosition, 1);
        }
        if (input.GetKeyDown(Key.Delete) && CaretPosition < content.Length)
            Content = content.Remove(CaretPosition, 1);
        if (input.GetKeyDown(Key.Left))
            CaretPosition = Math.Max(0, CaretPosition - 1);
        if (input.GetKeyDown(Key.Right))
            CaretPosition = Math.Min(content.Length, CaretPosition + 1);
        if (input.GetKeyDown(Key.Home))
            CaretPosition = 0;
        if (input.GetKeyDown(Key.End))
            CaretPosition = content.Length;
        if (input.GetKeyDown(Key.Enter))
            Blur();
    }

    private void Insert(char character)
    {
        if (characterLimit > 0 && content.Length >= characterLimit)
            return;
        var at = CaretPosition;
        // Moved before Content is set, so ValueChanged listeners see the caret after the new
        // character, and a listener that shortens the text still gets it clamped.
        CaretPosition = at + 1;
        Content = content.Insert(at, character.ToString());
    }

    private void ShowContent()
    {
        if (textComponent is not null)
        {
            // Turned off before the text is set, so typed markup shows as plain characters.
            textComponent.RichText = false;
            textComponent.Content = content;
        }
        Placeholder?.SceneObject.SetActive(content.Length == 0);
    }
}
