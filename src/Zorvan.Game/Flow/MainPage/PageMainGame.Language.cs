using Zorvan.Engine.UI;
using Zorvan.Game.Flow.Widgets;
using Zorvan.Game.State.Localization;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Flow.MainPage;

// Every label of the page from the text table, font first.
public sealed partial class PageMainGame
{
    public void ChangeAllLanguage()
    {
        LanguageFonts.SetLabel(textTapToPlay, TextKey.menuTapToPlay);
        LanguageFonts.SetLabel(textButMission, TextKey.menuMissions);
        LanguageFonts.SetLabel(textButChallenge, TextKey.menuChallenge);
        LanguageFonts.SetLabel(textButUpVideo, TextKey.menuUpVideo);
        LanguageFonts.SetLabel(textButTopRun, TextKey.menuTopRun);
        LanguageFonts.SetLabel(textButHero, TextKey.menuHero);
        LanguageFonts.SetLabel(textButShop, TextKey.menuShop);
        LanguageFonts.SetLabel(textButOnline, TextKey.menuOnline);
        LanguageFonts.SetLabel(textButApply, TextKey.menuApply);
        LanguageFonts.SetLabel(textButCancel, TextKey.menuCancel);
        LanguageFonts.SetLabel(textFindOpponents, TextKey.menuFindOpponents);
        LanguageFonts.SetLabel(textTitleBonusFirst, TextKey.playBonusTitle);
        LanguageFonts.SetLabel(textContentBonusFirst, TextKey.playBonusContent, paragraph: true);
        LanguageFonts.SetLabel(textButtonBonusFirst, TextKey.playBonusButton);
        LanguageFonts.SetLabel(textNoteGetFree, TextKey.menuGetFree, paragraph: true);
        var fontA = LanguageFonts.FontA(Modules.indexLanguage);
        textNeedKeys?.Font = fontA;
        if (panelGameGuide?.Find("TextGuide")?.GetComponent<Text>() is { } guide)
            guide.Font = fontA;
        LanguageFonts.SetLabel(textScoreCaption, TextKey.topScore);
        textScorePlay?.Font = fontA;
        textCoinPlay?.Font = fontA;
        textXPointPlay?.Font = fontA;
        textHighScore?.Font = fontA;
    }
}
