/*
 * Runs the balloon flight as steps that the shared state in the hero's other partial methods
 * drives. SetAniAddBalloon clears other rides and plays balloonUp; when that clip ends during
 * flyScene, ReturnRunBasic starts the looping balloonDriver and calls FlyBalloon. Update then
 * calls RunFlyBalloon to climb, change the scene and wait, until SetFallBalloon restores gravity.
 * A touch from below reaches LandBalloon, and the end of balloonDown returns the game to play.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Runner.Balloon;
using Zorvan.Game.Runner.PowerUps;
using Zorvan.Game.State.Registry;
using Zorvan.Game.World.Look;
using Zorvan.Game.World.Pickups;
using Zorvan.Game.World.Track;
using EngineCamera = Zorvan.Engine.Rendering.Camera;

namespace Zorvan.Game.Runner.Hero;

// The balloon: the grab, the climb into the sky where the scene changes, the fall and the landing on the new scene.
public sealed partial class HeroController
{

    partial void SetAniAddBalloon()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideRiddenBoard();
        // OnCollisionEnter ignores touches while useCable, useRocket or useJumper is set, so one
        // left on would keep LandBalloon from being reached.
        Modules.useCable = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.cable);
        Modules.useRocket = false;
        Modules.RemoveModelUseItem(Transform, WornModelNames.rocket);
        Modules.useJumper = false;
        SetAniAfterFall();
        PlayAni(TypeAniRun.balloonUp);
    }

    partial void FlyBalloon()
    {
        checkFalling = false;
        ResetCameraFollow();
        speedFlying = numSpeedAct * speedBalloonFly;
        if (body is not null)
        {
            // RunFlyBalloon writes the position itself, so gravity and forces must not move the
            // body meanwhile.
            body.IsKinematic = true;
            body.UseGravity = false;
        }
        mesFlyBalloon = true;
        HeightFog()?.Enabled = true;
        runTimeFlying = 0f;
    }

    partial void RunFlyBalloon()
    {
        if (!mesFlyBalloon)
            return;
        var position = Transform.Position;
        var moved = VectorMath.MoveTowards(position, new Vector3(position.X, balloonHeight, 0f), speedFlying * Time.DeltaTime);
        Transform.Position = moved;
        // MoveTowards stops exactly at balloonHeight, so this test fails on arrival and the hover
        // time counts only from there.
        if (moved.Y < balloonHeight)
        {
            if (RunCamera() is { } camera)
                camera.deltaAngle.X = MathF.Max(camera.deltaAngle.X - flightPitchDrop * Time.DeltaTime, 0f);
            return;
        }
        // isFlying limits the scene change to one per flight; SetFallBalloon clears it for the
        // next.
        if (!isFlying)
        {
            Modules.terrainController?.SetNewScene(-1);
            isFlying = true;
        }
        runTimeFlying += Time.DeltaTime;
        if (runTimeFlying >= timeFlying)
            SetFallBalloon();
    }

    /// <summary>The balloon lets go: the hero falls onto the new scene under gravity.</summary>
    private void SetFallBalloon()
    {
        RemoveSpeedSlow();
        checkFalling = true;
        isFlying = false;
        mesFlyBalloon = false;
        SetRigibodyNormal();
        RunCamera()?.ResetDeltaPoint();
    }

    partial void LandBalloon()
    {
        // Playing balloonDown changes the kind, so a second touch, such as the next floor tile,
        // stops here.
        if (!checkFalling || mesAniRunNow != TypeAniRun.balloonDriver)
            return;
        HandleOnTerrain();
        PlayAni(TypeAniRun.balloonDown);
        if (myHotAirBalloon is { } balloon)
        {
            // Left on the chunk the hero landed on (which keeps room for it), so that the track carries it away.
            var ground = Scene.Physics.Raycast(RayOrigin(), -Vector3.UnitY, out var hit) ? hit.SceneObject : null;
            balloon.SetParent(TerrainInformation.ChunkOf(ground), keepWorldPosition: true);
            balloon.Transform.Position -= Vector3.UnitY * carriedBalloonLift;
            balloon.GetComponent<LandedBalloon>()?.Land();
            myHotAirBalloon = null;
        }
        if (HeightFog() is { } fog)
        {
            fog.ResetValue();
            fog.Enabled = false;
        }
    }

    private ChangeHeightFog? HeightFog() => EngineCamera.Main(Scene)?.SceneObject.GetComponent<ChangeHeightFog>();
}
