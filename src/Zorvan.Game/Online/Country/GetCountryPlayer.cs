using Zorvan.Engine.Scene;
using Zorvan.Game.Online.ScoreService;
using Zorvan.Game.State;
using Zorvan.Game.State.Save;

namespace Zorvan.Game.Online.Country;

/// <summary>
/// Settles the player's country for the country board and the country opponents, once per start of the game: a code
/// saved before stays, otherwise the one the system language stands for is saved. The desktop has no position
/// service, so the language's code is the one the game keeps.
/// </summary>
public sealed class GetCountryPlayer : Component
{
    protected override void Start() => SettleCountry(Modules.deviceServices?.SystemLanguage ?? "");

    /// <summary>Saves the code of <paramref name="systemLanguage"/> unless a known country is saved already.</summary>
    public static void SettleCountry(string systemLanguage)
    {
        var saved = SaveLoadData.LoadData(SaveKeys.codeCountry, true);
        if (saved.Length > 0 && saved != ScoreServiceTexts.absent)
            return;
        SaveLoadData.SaveData(SaveKeys.codeCountry, CountryCodes.ToCountryCode(systemLanguage), true);
    }
}
