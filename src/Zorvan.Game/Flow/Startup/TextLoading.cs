using Zorvan.Engine.Scene;
using Zorvan.Engine.UI;
using Zorvan.Game.State;
using Zorvan.Game.State.Localization;

namespace Zorvan.Game.Flow.Startup;

/// <summary>The loading word followed by one, two, three, then no full stops, one step a second.</summary>
public sealed class TextLoading : Component
{
    private static readonly string[] dots = ["", ".", "..", "..."];

    public Text? textLoading;
    public string originText = "Loading";
    public int numDots;

    /// <summary>(Re)starts the dots in the current language, with no second timer left running.</summary>
    public void CallStart()
    {
        originText = AllLanguages.GetText(TextKey.topLoading, Modules.indexLanguage);
        CancelInvoke(nameof(UpdateText));
        numDots = 0;
        textLoading?.Content = originText;
        Invoke(UpdateText, 0.25f);
    }

    private void UpdateText()
    {
        numDots = numDots >= dots.Length - 1 ? 0 : numDots + 1;
        textLoading?.Content = originText + dots[numDots];
        Invoke(UpdateText, 1f);
    }
}
