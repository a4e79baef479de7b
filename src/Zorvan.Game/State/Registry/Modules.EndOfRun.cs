using Zorvan.Engine.Scene;
using Zorvan.Game.Flow.EndOfRun;

namespace Zorvan.Game.State.Registry;

// What follows a save-me offer that was not taken: the one-time first-run bonus, or game over.
public static partial class Modules
{
    /// <summary>Coins the first-run bonus grants.</summary>
    public const int coinBonusFirst = 5000;

    /// <summary>The offer ended unpaid: the first-run bonus once per installation, otherwise game over.</summary>
    public static void EndSaveMeOffer()
    {
        if (bonusFirst < 1)
            ShowBonusFirst();
        else
            HandleGameOver();
    }

    /// <summary>Grants the first-run bonus (coins and a hoverboard) and shows its dialog.</summary>
    public static void ShowBonusFirst()
    {
        totalCoin += coinBonusFirst;
        SaveCoin();
        if (!listSkisUnlock.Contains(codeSkisReward))
        {
            listSkisUnlock.Add(codeSkisReward);
            SaveListSkisUnlock();
        }
        bonusFirst = 1;
        SaveBonusWinFirst();
        if (bonusFirstBox is not { } box)
        {
            // Without its dialog nothing would close it: the run ends at once.
            HandleGameOver();
            return;
        }
        EndOfRunDialogs.Open(box);
    }

    static partial void StartPage(SceneObject page) => page.GetComponent<IPageAfterRun>()?.CallStart();
}
