/*
 * Names the component fields that may be null on the shipped stage, each with the reason.
 * AssembledGameTests works from the keys: one test leaves a listed field out of its failures, and
 * another reports a key that matches no field the code reads. Unlike the references in
 * UnbuiltParts and PendingWiring, an entry here is not reported once its field is set, because
 * many of these fields are filled on some objects and empty on others. The reason texts take no
 * part in the checks and speak to the reader.
 */
namespace Zorvan.Game.Tests.Assembled;

/// <summary>
/// References the shipped stage leaves unset on purpose ("Type.field"), each with the reason: set later by the
/// game itself, or only some objects of a kind have one. The walk looks at the menu, so what a run or a page
/// sets as it starts is listed here too.
/// </summary>
internal static class OptionalReferences
{
    /// <summary>
    /// Two reasons that several entries share. The first fits a template's field that has no value
    /// until a copy is made and given its own; the second fits a field that its component fills
    /// when it starts, so a walk that comes earlier sees null. UpdateCountTime uses both: parentMe
    /// comes with the copy, while myText is found at the start.
    /// </summary>
    private const string perCopy = "set on each copy made from this template", whenStarted = "found on its own object when it first starts";

    /// <summary>
    /// A key must equal what FieldName builds: the short name of the declaring type, a dot and the
    /// field name, compared with case. An inherited field is therefore listed under the base class
    /// that declares it, and a spelling such as pointFllow has to match the code. After a rename
    /// the old key is reported as stale, and the new name as unset if it is still null. An entry
    /// covers the field on all objects of the type, so BarrierController.audioHorn is excused on
    /// trains too. Writing a key twice does not throw; the later reason replaces the earlier one.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> All = new Dictionary<string, string>
    {
        ["ADSController.kit"] = "the host's advert service: a host without one (offline, tests) shows no adverts",
        ["UnavailableButton.icon"] = "a button without an icon (the friends tab's login) greys only its background and label",
        ["Recorder.kit"] = "the host's recording service: a host without one (tests) records nothing",
        ["RunWatch.viewer"] = "the host's player of watched runs: a host without one (headless, tests) offers no run to watch",
        ["RunGhost.viewer"] = "the host's maker of ghost paths: a host without one (headless, tests) shows no ghost",
        ["BarrierController.audioHorn"] = "only trains sound a horn",
        ["BarrierController.listLights"] = "only trains light up with the horn",
        ["HeroBursts.sound"] = "a power-up's start is already heard from its pick-up: only its end and the dust bring a sound of their own",
        ["BarrierController.objectOther"] = "only obstacles with a stand-in show one when hidden",
        ["ItemInformation.objectOther"] = "only pickups with a stand-in show one when hidden",
        ["ItemInformation.pointFllow"] = "only gates give the camera a target",
        ["ItemInformation.meshShow"] = "tokens create their model when they start",
        ["TerrainInformation.coinDisplays"] = "a chunk holds only the containers its layout has",
        ["TerrainInformation.coinInsteads"] = "a chunk holds only the containers its layout has",
        ["TerrainInformation.containDisplays"] = "a chunk holds only the containers its layout has",
        ["TerrainInformation.containInsteads"] = "a chunk holds only the containers its layout has",
        ["TerrainInformation.objectTwoSide"] = "only chunks with side decoration have one",
        ["ButtonStatus.myIcon"] = "only buttons with an icon tint one",
        ["ButtonStatus.myText"] = "only buttons with a label tint one",
        ["PlayParticle.audioPlay"] = "only some effects sound",
        ["HeroController.iconSale"] = "only characters on sale carry the sale badge",
        ["SkisController.iconSale"] = "only boards on sale carry the sale badge",
        ["HeroController.pointShowHero"] = "a character without its own stand point stands at the page's",
        ["HeroController.modelIdelStun"] = "after a run the results page shows a copy of the character itself in its 'oh no' pose",
        ["HeroController.modelIdelWin"] = "a race's verdict shows a still copy of the character cheering when it brings no figure of its own",
        ["HeroController.modelIdelLose"] = "a race's verdict shows a still copy of the character dismayed when it brings no figure of its own",
        ["ChangeImageClick.spriteFrontButton"] = "the rows are drawn panels: a chosen row changes colour, not picture",
        ["ChangeImageClick.spriteOriginButton"] = "the rows are drawn panels: a chosen row changes colour, not picture",
        ["ChangeImageClick.page"] = perCopy,
        ["ButtonRoom.lobby"] = perCopy,
        ["RowModelPlacement.holder"] = perCopy,
        ["UpdateCountTime.parentMe"] = perCopy,
        ["EffectUpScore.myText"] = whenStarted,
        ["UpdateCountTime.myText"] = whenStarted,
        ["ShadowFixed.shadowShow"] = "made from the template the first time a surface lies below the hero",
        ["DestroyParticle.sound"] = "drawn from its sound list each time it plays",
        ["MessageTimeCount.effectTimeShow"] = "the pause dialog hands it over before each count",
        ["CameraController.objectFollow"] = "the hero of the run, set when the run starts",
        ["EnemyController.myHero"] = "the hero of the run, set when the run starts",
        ["HeroController.itemCamera"] = "the gate the camera follows, set while one is passed",
        ["HeroController.myHotAirBalloon"] = "the balloon of a ride, set while the hero flies one",
        ["HeroController.skisHide"] = "the board put away during a ride, set while one runs",
        ["HeroController.skisNow"] = "the board ridden, set while a ride runs",
        ["MoveToMagnet.myMagnet"] = "set while a magnet pulls the coin",
        ["MoveToMagnet.oldParent"] = "set while a magnet pulls the coin",
        ["PageAchievement.mainCharacter"] = "the figure of the results page, made when it opens",
        ["PageAchievement.fbController"] = "the social component, looked up when the friends tab first needs it",
        ["FacebookController.panelGetInfo"] = "the friends board, built from the first answer of friends' scores",
        ["PageHighScore.myHero"] = "the walking figure of the page, made when it opens",
        ["PageConstructHero.heroChooseShow"] = "the preview of the character page, made when it opens",
        ["PageConstructHero.previewHolder"] = "the preview of the character page, made when it opens",
        ["PageOpenMysteryBox.mysteryBoxUse"] = "made when a box opens",
        ["PageOpenMysteryBox.effectAuraUse"] = "made when a box opens",
        ["PageOpenMysteryBox.itemBonus"] = "made when a box opens",
        ["NetworkMagnager.syncRead"] = "the opponent's picture stream, set when a race starts",
        ["NetworkMagnager.syncWrite"] = "the own picture stream, set when a race starts",
        ["RunEffectViewEnemy.modelResultOnline"] = "the verdict's figure, made when the verdict shows",
    };
}
