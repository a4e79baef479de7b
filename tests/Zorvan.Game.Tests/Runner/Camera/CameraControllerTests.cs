/*
 * Checks how the run camera follows its target, using a FollowedCamera rig that joins a
 * CameraController, a target to move and, on request, the menu's animator. Most tests place the
 * target or set a flag, tick or settle the rig, and compare the camera with the target's position
 * plus the fixed offset. The height rule also depends on static Modules flags, so the tests of
 * that rule set allowUseHoverbike themselves before they settle. The last test stands apart and
 * checks the angle conversion alone.
 */
using System.Numerics;
using Zorvan.Engine.Mathematics;
using Zorvan.Game.Runner.Camera;
using Zorvan.Game.Runner.Hero;
using Zorvan.Game.State;
using Zorvan.Game.State.Registry;

namespace Zorvan.Game.Tests.Runner.Camera;

[Collection(Registry.RegistryCollection.Name)]
public sealed class CameraControllerTests
{
    [Fact]
    public void The_camera_waits_for_the_intro_to_reach_the_running_pose_then_takes_over_and_follows()
    {
        var rig = new FollowedCamera(withMenuAnimator: true);
        rig.Target.Transform.Position = new Vector3(5f, 0f, 0f);
        // The target is already 5 to the side, so a camera still at the plain offset after 60
        // ticks proves that it is not following yet.
        rig.Tick(60);
        Assert.False(rig.Controller.mesStartFollow);
        Assert.Equal(FollowedCamera.offset, rig.Position);

        rig.Animator!.SetTrigger(FollowedCamera.introTrigger);
        rig.Tick(20);
        Assert.True(rig.Controller.mesStartFollow);
        Assert.False(rig.Animator.Enabled);
        rig.Settle();
        Assert.Equal(5f, rig.Position.X, 3);
    }

    [Fact]
    public void A_new_run_start_hands_the_camera_back_to_the_menu_animation_until_the_next_intro()
    {
        var rig = new FollowedCamera(withMenuAnimator: true);
        rig.Animator!.SetTrigger(FollowedCamera.introTrigger);
        rig.Tick(20);
        // Takes the animator out of the running pose before the restart; left in it, the
        // controller could take the camera over again at once.
        rig.Animator.Play("CameraMenu");
        rig.Controller.CallStart();
        rig.Target.Transform.Position = new Vector3(-5f, 0f, 0f);
        rig.Tick(60);

        Assert.False(rig.Controller.mesStartFollow);
        Assert.True(rig.Animator.Enabled);
        Assert.Equal(FollowedCamera.offset, rig.Position);
    }

    /// <summary>
    /// The rows from 0 to 13.9 lie on drop = -0.4 × (heroY + 1): 0 gives -0.4, 4 gives -2 and 13.9
    /// gives -5.96. At 14 the height above -1 reaches 15 and the drop ends, as it does at 30. The
    /// row for -10 is off this line and pins its own value.
    /// </summary>
    [Theory]
    [InlineData(0f, -0.4f)]
    [InlineData(4f, -2f)]
    [InlineData(13.9f, -5.96f)]
    [InlineData(14f, 0f)]
    [InlineData(-10f, -4.28f)]
    [InlineData(30f, 0f)]
    public void Under_roofs_the_camera_rises_less_than_the_hero_up_to_fifteen_above_the_reference(float heroY, float drop)
    {
        var rig = new FollowedCamera();
        // With this flag on, the camera would climb with the hero and every drop would be 0, as
        // the last case of OpenSky shows.
        Modules.allowUseHoverbike = false;
        rig.Target.Transform.Position = new Vector3(0f, heroY, 0f);
        rig.Settle();

        Assert.Equal(heroY + FollowedCamera.offset.Y + drop, rig.Position.Y, 2);
    }

    /// <summary>
    /// Each action sets one condition alone, so each must be enough by itself to lift the damping.
    /// </summary>
    public static TheoryData<Action> OpenSky => new()
    {
        () => Modules.useRocket = true,
        () => Modules.useJumper = true,
        () => Modules.useCable = true,
        () => Modules.statusGame = StatusGame.flyScene,
        () => Modules.allowUseHoverbike = true,
    };

    [Theory]
    [MemberData(nameof(OpenSky))]
    public void On_flights_and_in_open_sky_the_camera_climbs_with_the_hero(Action flight)
    {
        var rig = new FollowedCamera();
        Modules.allowUseHoverbike = false;
        rig.Target.Transform.Position = new Vector3(0f, 8f, 0f);
        // Runs after the flag is cleared above, or the hoverbike case would be undone. Under roofs
        // a height of 8 would cost 0.4 × 9 = 3.6, far outside the tolerance of the check.
        flight();
        rig.Settle();

        Assert.Equal(8f + FollowedCamera.offset.Y, rig.Position.Y, 2);
    }

    [Fact]
    public void Above_the_bonus_road_the_hidden_hero_is_followed_without_damping()
    {
        var rig = new FollowedCamera();
        Modules.allowUseHoverbike = false;
        // The controller has to find hideMeshBonus on the object it follows, so the hero component
        // goes on the target itself.
        var hero = rig.Target.AddComponent<HeroController>();
        hero.SetupShowMenu(1);
        hero.hideMeshBonus = true;
        rig.Target.Transform.Position = new Vector3(0f, 10f, 0f);
        rig.Settle();

        Assert.Equal(10f + FollowedCamera.offset.Y, rig.Position.Y, 2);
    }

    [Fact]
    public void The_follow_is_smoothed_never_overshoots_and_converges_in_position_and_rotation()
    {
        var rig = new FollowedCamera();
        rig.Tick(20);
        rig.Target.Transform.Position = new Vector3(-5f, 0f, 0f);
        rig.Target.Transform.Rotation = VectorMath.Euler(0f, -10f, 0f);
        rig.Tick();
        // After one tick the camera has moved but has not arrived: a jump straight to -5 fails as
        // surely as standing still.
        Assert.InRange(rig.Position.X, -4.99f, -0.01f);
        var xs = new List<float>();
        for (var i = 0; i < 120; i++)
        {
            rig.Tick();
            xs.Add(rig.Position.X);
        }

        for (var i = 1; i < xs.Count; i++)
            Assert.InRange(xs[i], -5f, xs[i - 1]);
        Assert.Equal(-5f, xs[^1], 3);
        var expected = VectorMath.Euler(FollowedCamera.angles + new Vector3(0f, -10f, 0f));
        // A quaternion and its negative are the same rotation, so the size of the dot product is
        // compared, not its sign.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, rig.Controller.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void A_shorter_follow_time_closes_in_faster_and_the_reset_restores_the_authored_one()
    {
        var slow = new FollowedCamera();
        var quick = new FollowedCamera();
        foreach (var rig in new[] { slow, quick })
        {
            rig.Tick(20);
            if (rig == quick)
                quick.Controller.timeFollow = 0.01f;
            rig.Target.Transform.Position = new Vector3(0f, -3f, 0f);
            rig.Tick(3);
        }
        // Both cameras had the same three ticks towards a target 3 lower, so the lead of more than
        // 0.5 comes from the follow time alone.
        Assert.True(quick.Position.Y < slow.Position.Y - 0.5f);

        quick.Controller.ResetTimeFollow();
        Assert.Equal(0.25f, quick.Controller.timeFollow);
    }

    [Fact]
    public void A_fixed_pose_is_held_for_its_time_then_the_camera_glides_back_with_the_new_follow_time()
    {
        var rig = new FollowedCamera();
        rig.Tick(20);
        var pose = new Vector3(0f, 19.5f, -5.5f);
        rig.Controller.SetPointAngle(pose, new Vector3(25f, 0f, 0f), 1.5f, 1f);
        // The hold of 1.5 seconds must outlast these 80 ticks and be over by the 110th.
        rig.Tick(80);
        Assert.Equal(pose, rig.Position);

        rig.Tick(30);
        Assert.True(rig.Controller.allowFollow);
        Assert.Equal(1f, rig.Controller.timeFollow);
        // The camera has left the pose but is still on its way down, neither snapped to the offset
        // nor below it.
        Assert.InRange(rig.Position.Y, FollowedCamera.offset.Y, pose.Y - 0.01f);
        rig.Tick(600);
        Assert.Equal(FollowedCamera.offset.Y, rig.Position.Y, 2);
    }

    [Fact]
    public void The_offset_rises_for_the_balloon_and_returns_to_the_recorded_one()
    {
        var rig = new FollowedCamera();
        rig.Tick(20);
        rig.Controller.UpdateDeltaPoint(new Vector3(0f, 3f, 0f));
        Assert.Equal(FollowedCamera.offset + new Vector3(0f, 3f, 0f), rig.Controller.deltaPoint);
        rig.Controller.ResetDeltaPoint();
        Assert.Equal(FollowedCamera.offset, rig.Controller.deltaPoint);
    }

    /// <summary>
    /// Negative angles must come back as given: -80 read back as 280 is the same rotation but
    /// fails, because the angles are compared as plain numbers.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(15f, -30f, 10f)]
    [InlineData(-80f, 170f, -120f)]
    public void Angles_read_back_from_a_rotation_are_the_ones_it_was_made_from(float x, float y, float z)
    {
        var angles = EulerAngles.Of(VectorMath.Euler(x, y, z));
        Assert.Equal(new Vector3(x, y, z), angles, new Vector3Tolerance(0.01f));
    }

    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Vectors within the tolerance count as equal and must share a hash code, which only a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
