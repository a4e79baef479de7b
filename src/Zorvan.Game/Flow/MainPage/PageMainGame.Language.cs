using Zorvan.Game.Flow.Widgets;

namespace Zorvan.Game.Flow.MainPage;

// Every label of the page in the current language at once; each label's builder bound it to its text key.
public sealed partial class PageMainGame
{
    public void ChangeAllLanguage() => TextKeyLabel.ShowAll(containMainGame);
}
