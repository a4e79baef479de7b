using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.Startup;

/// <summary>The loading word followed by one, two, three, then no full stops, one step a second.</summary>
public sealed class TextLoading : Component
{
    private static readonly string[] dots = ["", ".", "..", "..."];

    public Text? textLoading;
    public string originText = "Loading";
    public int numDots;

    // The word with each count of dots, made once per language so the steps make no strings.
    private readonly string[] steps = new string[dots.Length];
    private Action? updateText;

    /// <summary>(Re)starts the dots in the current language, with no second timer left running.</summary>
    public void CallStart()
    {
        var word = AllLanguages.GetText(TextKey.topLoading, Modules.indexLanguage);
        if (steps[0] != word)
            for (var i = 0; i < dots.Length; i++)
                steps[i] = word + dots[i];
        originText = word;
        CancelInvoke(nameof(UpdateText));
        numDots = 0;
        textLoading?.Content = originText;
        updateText ??= UpdateText;
        InvokeRepeating(updateText, 0.25f, 1f);
    }

    /// <summary>Stops the dots and shows the text of <paramref name="key"/> in the current language in their place.</summary>
    public void ShowMessage(string key)
    {
        CancelInvoke(nameof(UpdateText));
        textLoading?.Content = AllLanguages.GetText(key, Modules.indexLanguage);
    }

    private void UpdateText()
    {
        numDots = numDots >= dots.Length - 1 ? 0 : numDots + 1;
        textLoading?.Content = steps[numDots];
    }
}
