using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Engine.Rendering;
using Zorvan.Engine.Scene;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Magnet;
using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.World.Pickups;

/// <summary>
/// A pickup on the track: coin, key, power-up, token or trigger zone. Each time its chunk is laid it decides
/// whether it shows or leaves its alternative; a live pickup spins its model, hides behind the runner, and a coin
/// draws its model (its first child) only once it comes within <see cref="Modules.rangeShowCoin"/> ahead.
/// </summary>
public sealed class ItemInformation : Component
{
    public TypeItems typeItem = TypeItems.coin;
    /// <summary>Chance in percent that the pickup shows when its chunk is laid.</summary>
    public int percentShow = 100;
    /// <summary>What is shown instead when the pickup is not.</summary>
    public SceneObject? objectOther;
    /// <summary>Camera target of a gate.</summary>
    public SceneObject? pointFllow;
    /// <summary>The visible model that spins; tokens create theirs when they start.</summary>
    public SceneObject? meshShow;
    /// <summary>Spin of <see cref="meshShow"/> about the vertical axis, degrees per second.</summary>
    public float speedRotate = 50f;
    /// <summary>A sky pickup, shown only while the runner flies.</summary>
    public bool heightItem;
    /// <summary>Challenge token: the letter it stands for and its place in the challenge.</summary>
    public string valueText = "";
    public int indexText = -1;
    /// <summary>The pickup's children are still hidden and wait to be drawn.</summary>
    public bool checkShowItems;
    public bool startNow;

    // The catalogue model a token's meshShow was made from, so that laying it again with the same model reuses it.
    private SceneObject? meshSource;
    private MoveToMagnet? pull;
    private RenderWorld world = null!;

    /// <summary>A magnet is pulling this coin; the runner and other magnets leave it alone.</summary>
    public bool IsPulledByMagnet => pull is { IsActiveAndEnabled: true };

    /// <summary>The model is drawn: the runner ignores a coin whose first child is hidden.</summary>
    public bool IsDrawn => SceneObject.Children.Count > 0 && SceneObject.Children[0].ActiveSelf;

    private bool IsCoinOrSky => typeItem == TypeItems.coin || heightItem;

    /// <summary>Decides afresh whether the pickup shows; called when its chunk is laid, as an alternative and by the sky line.</summary>
    public void CallStart()
    {
        if (!LayingRule.AllowsStart(Transform.Position.Z) || (LayingRule.RunnerFlies && !heightItem) || !TokenInProgress())
        {
            Hide();
            return;
        }
        if (Scene.Random.Range(0, 100) >= percentShow)
        {
            Alternatives.SwitchOn(objectOther);
            Hide();
            return;
        }
        if (IsCoinOrSky)
        {
            SetChildrenActive(false);
            checkShowItems = true;
        }
        if (typeItem == TypeItems.challenge && !ShowNextLetter())
        {
            Hide();
            return;
        }
        if (typeItem == TypeItems.missions && !ShowMissionModel())
        {
            Hide();
            return;
        }
        startNow = true;
    }

    /// <summary>Stops the pickup and turns its model back to zero rotation.</summary>
    public void ResetItem()
    {
        startNow = false;
        if (meshShow is not null)
            meshShow.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>Shows the coin's model: the pickup's direct children.</summary>
    public void DrawModel()
    {
        SetChildrenActive(true);
        checkShowItems = false;
    }

    internal void AttachPull(MoveToMagnet magnetPull) => pull = magnetPull;

    protected override void Awake() => world = RenderWorld.Of(Scene);

    protected override void FixedUpdate()
    {
        if (!startNow)
            return;
        // The spin is only seen (the trigger is on the pickup, not on its model): a game nothing draws leaves it out.
        if (world.Drawn && meshShow is { ActiveInHierarchy: true })
            meshShow.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, speedRotate * Time.DeltaTime * VectorMath.DegToRad);
        var z = Transform.Position.Z;
        if (Modules.statusGame == StatusGame.play && z <= -Modules.rangeHireBack)
        {
            Hide();
            return;
        }
        if (IsCoinOrSky && ReadyToDraw(z))
        {
            if (Modules.reducedEffect != EffectLevel.low && Modules.statusGame == StatusGame.play)
                Modules.GetHighItemsController()?.PlayEffectCoin(SceneObject);
            DrawModel();
        }
    }

    private bool ReadyToDraw(float z)
    {
        if (!checkShowItems || IsPulledByMagnet)
            return false;
        var flies = heightItem
            ? Modules.useJumper || Modules.useRocket || Modules.useCable
            : !(Modules.useRocket || Modules.useCable);
        if (!flies)
            return false;
        var runnerZ = Modules.mainCharacter?.Transform.Position.Z ?? 0f;
        return z <= Modules.rangeShowCoin && z > runnerZ;
    }

    private bool TokenInProgress() => typeItem switch
    {
        TypeItems.missions => Modules.dataMissionsUse.Length > 0,
        TypeItems.challenge => Modules.dataChallengeUse.Length > 0,
        _ => true,
    };

    private bool ShowNextLetter()
    {
        var collected = Modules.listTextColect.Count;
        // A finished challenge has no next letter to show.
        if (collected >= Modules.listTextRequire.Count)
            return false;
        valueText = Modules.listTextRequire[collected];
        indexText = collected;
        var entries = Modules.listChallenge;
        for (var i = 0; i < entries.Count; i++)
            if (entries[i].value == valueText)
                return ShowModel(entries[i].model);
        return false;
    }

    private bool ShowMissionModel()
    {
        var index = Modules.indexItemMissions;
        return index >= 0 && index < Modules.listMissions.Count && ShowModel(Modules.listMissions[index].model);
    }

    private bool ShowModel(SceneObject? model)
    {
        if (model is null)
            return false;
        if (meshSource == model && meshShow is { IsDestroyed: false })
        {
            meshShow.SetActive(true);
            return true;
        }
        if (meshShow is not null)
            Scene.Destroy(meshShow);
        meshShow = Scene.Instantiate(model, SceneObject);
        meshShow.Transform.LocalPosition = Vector3.Zero;
        meshShow.SetActive(true);
        meshSource = model;
        return true;
    }

    private void SetChildrenActive(bool active)
    {
        var children = SceneObject.Children;
        for (var i = 0; i < children.Count; i++)
            children[i].SetActive(active);
    }

    private void Hide()
    {
        startNow = false;
        SceneObject.SetActive(false);
    }
}
