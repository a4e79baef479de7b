using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Widgets;

/// <summary>
/// A label bound to a text key: it shows the key's text in the current language, font first (font A, or font B for a
/// paragraph), when it is bound, whenever it shows and on the first frame after the language changes. A label with no
/// key shows a value (a number, a name, a text made up by its page) and only follows the language's font.
/// </summary>
public sealed class TextKeyLabel : Component
{
    /// <summary>The key in the text table; null for a label whose text its page sets.</summary>
    public string? textKey;
    /// <summary>True for a paragraph (font B).</summary>
    public bool paragraph;
    private int shownLanguage = -1;

    /// <summary>Binds <paramref name="label"/> to <paramref name="key"/> and shows it; for the pages' builders.</summary>
    public static Text Bind(Text label, string? key, bool paragraph = false)
    {
        var binding = label.SceneObject.GetComponent<TextKeyLabel>() ?? label.SceneObject.AddComponent<TextKeyLabel>();
        binding.paragraph = paragraph;
        binding.ShowKey(key);
        return label;
    }

    /// <summary>
    /// Switches a bound label to another key, for texts that follow the game's state ("ON" or "OFF", the next
    /// tutorial step). A label its builder did not bind is left alone.
    /// </summary>
    public static void Switch(Text? label, string? key) => label?.SceneObject.GetComponent<TextKeyLabel>()?.ShowKey(key);

    /// <summary>Shows every bound label under <paramref name="root"/> in the current language now, shown or hidden.</summary>
    public static void ShowAll(SceneObject? root)
    {
        if (root is null)
            return;
        foreach (var binding in root.GetComponentsInChildren<TextKeyLabel>(includeInactive: true))
            binding.Show();
    }

    public void ShowKey(string? key)
    {
        textKey = key;
        Show();
    }

    /// <summary>Sets the font, then the text, from the current language.</summary>
    public void Show()
    {
        if (SceneObject.GetComponent<Text>() is not { } label)
            return;
        var language = Modules.indexLanguage;
        label.Font = paragraph ? LanguageFonts.FontB(language) : LanguageFonts.FontA(language);
        if (textKey is not null)
            label.Content = AllLanguages.GetText(textKey, language);
        shownLanguage = language;
    }

    protected override void OnEnable() => Show();

    // One comparison a frame: a language chosen while the label shows reaches it on the next frame at the latest.
    protected override void Update()
    {
        if (shownLanguage != Modules.indexLanguage)
            Show();
    }
}
