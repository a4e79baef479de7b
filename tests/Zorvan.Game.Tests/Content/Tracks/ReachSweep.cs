using Zorvan.Game.World.Obstacles;

namespace Zorvan.Game.Tests.Content.Tracks;

/// <summary>
/// Whether the hero can get through a chunk, found by sweeping every reachable hero state frame by frame from the
/// chunk's near end to its far end at one game speed.
///
/// The model. The hero is a box (the template's collision box; half as high while rolling) that advances
/// <see cref="HeroReach.TrackSpeed"/> units per second through the chunk. At every choice (a few times a second,
/// <see cref="framesPerChoice"/>) it may do nothing, jump (only from the ground: rise towards jump height at the
/// rise speed, slowed by 0.01 per frame to two thirds, hover, then fall from a downward push under gravity), roll
/// (not while rolling; in the air it is a fast drop), or start a lane change (only when settled in a lane; it slides
/// sideways at the lane-change speed and ends a roll). It stands on the highest walkable top under its centre that
/// lies at most <see cref="stepUp"/> above its feet (ramps and the platform's face are climbed that way) and falls
/// when the ground drops away. A state is lost when the box, swept over the frame, overlaps an obstacle's collision
/// part (a side touch counts as lost: a stumble is no way through), when a slowing part is touched, when it runs
/// into a walkable box that it neither stands on nor passes under (a ramp's side, a roof it is not above), or when
/// it falls through a gap in the floor. A never-fall part no higher than <see cref="stepUp"/> above the feet is
/// stepped onto. Obstacles that drive start when their near end is within reach and slide as the hero advances.
/// Past the chunk's ends the hero stands on the floor of the next chunk. A chunk is passed from the floor of a lane
/// when some state leaves its far end settled in a lane, on the ground or in the air: every chunk opens with a
/// lead-in clear of obstacles (<see cref="LeadIn"/>) in which a hero that arrives in the air, or off a roof, rolls
/// down to the floor, so chunks can follow each other in any order.
/// </summary>
internal sealed class ReachSweep(HeroReach reach, IReadOnlyList<PlacedBox> boxes, float length)
{
    // The boxes the hero can touch in the current frame: every state of a frame shares the same depth.
    private readonly List<PlacedBox> inReach = new(boxes.Count);

    /// <summary>Highest step up, in world units above the feet, that the hero takes without jumping.</summary>
    private const float stepUp = 1.1f;
    private const float overlapSlack = 0.01f;
    private const float riseSlowing = 0.01f, riseSlowingCap = 1.5f;

    /// <summary>
    /// Depth at the start of a chunk that must stay clear of obstacles: a roll from the top of a jump off a roof
    /// reaches the floor within it.
    /// </summary>
    public static float LeadIn(HeroReach reach)
    {
        var height = TrainRoof + reach.JumpHeight;
        var drop = reach.RollDrop;
        var seconds = (-drop + MathF.Sqrt(drop * drop + 2f * reach.Gravity * height)) / reach.Gravity;
        return seconds * reach.TrackSpeed + reach.Depth;
    }

    /// <summary>The highest roof a hero may stand on, world units.</summary>
    public const float TrainRoof = 4f;

    private enum Phase : byte { Ground, Rise, Hover, Air }

    private readonly record struct State(sbyte Lane, sbyte Target, float X, float Y, float Vy, Phase Phase, float Clock, float Top, float RollLeft)
    {
        // Fields a phase does not read are cleared, so states that behave alike from here on are one state.
        public State Settled() => this with
        {
            X = MathF.Round(X, 3),
            Y = MathF.Round(Y, 3),
            Vy = Phase == Phase.Air ? MathF.Round(Vy, 2) : 0f,
            Clock = Phase is Phase.Rise or Phase.Hover ? MathF.Round(Clock, 3) : 0f,
            Top = Phase == Phase.Rise ? MathF.Round(Top, 3) : 0f,
            RollLeft = MathF.Round(RollLeft, 3),
        };
    }

    private enum Move : byte { None, Jump, Roll, Left, Right }

    private static readonly Move[] moves = [Move.None, Move.Jump, Move.Roll, Move.Left, Move.Right];
    private static readonly Move[] carryOn = [Move.None];

    /// <summary>
    /// Frames between two moments the player may act: ten times a second. A way through that needs a finer timing
    /// is no way for a player, and it keeps the number of states small.
    /// </summary>
    private const int framesPerChoice = 6;

    /// <summary>
    /// Sweeps the chunk from a hero settled on the floor in each lane (-1, 0, 1, in that order); per lane null when it
    /// gets through, otherwise the deepest depth (chunk frame) any state from that lane reached.
    /// </summary>
    public float?[] Pass()
    {
        var depth = -Half - reach.Depth / 2f;
        // Each state carries the lanes it can be reached from (bit 0 for lane -1): the three starts share the work
        // once their ways meet.
        var states = new Dictionary<State, int>();
        for (var lane = -1; lane <= 1; lane++)
            states[new((sbyte)lane, (sbyte)lane, lane * reach.LaneWidth, 0f, 0f, Phase.Ground, 0f, 0f, 0f)] = LaneBit(lane);
        var next = new Dictionary<State, int>();
        var stuck = new float?[3];
        for (var frame = 0; ; frame++)
        {
            var ahead = depth + reach.TrackSpeed * HeroReach.Frame;
            GatherNear(depth, ahead);
            next.Clear();
            foreach (var (state, from) in states)
                foreach (var move in frame % framesPerChoice == 0 ? moves : carryOn)
                    if (Step(state, move, depth, ahead) is { } moved)
                    {
                        var settled = moved.Settled();
                        next[settled] = next.GetValueOrDefault(settled) | from;
                    }
            MarkStuck(stuck, Lanes(states) & ~Lanes(next), depth);
            (states, next) = (next, states);
            depth = ahead;
            if (states.Count > 0 && depth - reach.Depth / 2f < Half)
                continue;
            var through = 0;
            foreach (var (state, from) in states)
                if (state.Lane == state.Target)
                    through |= from;
            MarkStuck(stuck, Lanes(states) & ~through, depth);
            return stuck;
        }
    }

    private void GatherNear(float depth, float ahead)
    {
        inReach.Clear();
        var from = depth - reach.Depth / 2f;
        var to = ahead + reach.Depth / 2f;
        foreach (var box in boxes)
        {
            var offset = box.OffsetAt(ahead);
            if (box.Max.Z + offset >= from && box.Min.Z + offset <= to)
                inReach.Add(box);
        }
    }

    /// <summary>
    /// The hero's height each frame of one jump from the floor of the centre lane with nothing else done, from the
    /// jump until it stands again; or the sideways position each frame of one lane change to the right.
    /// </summary>
    public List<float> Follow(bool jump)
    {
        var trace = new List<float>();
        var state = new State(0, 0, 0f, 0f, 0f, Phase.Ground, 0f, 0f, 0f);
        var depth = -Half - reach.Depth / 2f;
        var move = jump ? Move.Jump : Move.Right;
        do
        {
            var ahead = depth + reach.TrackSpeed * HeroReach.Frame;
            GatherNear(depth, ahead);
            if (Step(state, move, depth, ahead) is not { } next)
                break;
            state = next.Settled();
            trace.Add(jump ? state.Y : state.X);
            move = Move.None;
            depth = ahead;
        }
        while (jump ? state.Phase != Phase.Ground : state.Lane != state.Target);
        return trace;
    }

    private static int LaneBit(int lane) => 1 << (lane + 1);

    private static int Lanes(Dictionary<State, int> states)
    {
        var lanes = 0;
        foreach (var from in states.Values)
            lanes |= from;
        return lanes;
    }

    private static void MarkStuck(float?[] stuck, int lanes, float depth)
    {
        for (var lane = -1; lane <= 1; lane++)
            if ((lanes & LaneBit(lane)) != 0)
                stuck[lane + 1] = depth;
    }

    private State? Step(State s, Move move, float depth, float ahead)
    {
        var dt = HeroReach.Frame;
        switch (move)
        {
            case Move.Jump when s.Phase == Phase.Ground:
                s = s with { Phase = Phase.Rise, Clock = 1f, Top = s.Y + reach.JumpHeight, RollLeft = 0f, Vy = 0f };
                break;
            case Move.Roll when s.RollLeft <= 0f && reach.RollSeconds > 0f:
                s = s with { RollLeft = reach.RollSeconds };
                if (s.Phase != Phase.Ground)
                    s = s with { Phase = Phase.Air, Vy = -reach.RollDrop };
                break;
            case Move.Left or Move.Right when s.Lane == s.Target:
                var target = s.Lane + (move == Move.Left ? -1 : 1);
                if (target is < -1 or > 1)
                    return null;
                s = s with { Target = (sbyte)target, RollLeft = 0f };
                break;
            case Move.None:
                break;
            default:
                return null;
        }

        var previousY = s.Y;
        var previousX = s.X;
        if (s.Lane != s.Target)
        {
            var goal = s.Target * reach.LaneWidth;
            var x = s.X + MathF.Sign(goal - s.X) * reach.LaneSpeed * dt;
            s = (goal - x) * MathF.Sign(goal - s.X) <= 0f ? s with { X = goal, Lane = s.Target } : s with { X = x };
        }
        switch (s.Phase)
        {
            case Phase.Rise:
                var slowing = MathF.Min(s.Clock + riseSlowing, riseSlowingCap);
                var y = MathF.Min(s.Y + dt * reach.RiseSpeed / slowing, s.Top);
                s = s.Top - y <= 0f ? s with { Y = y, Phase = Phase.Hover, Clock = 0f } : s with { Y = y, Clock = slowing };
                break;
            case Phase.Hover:
                s = s.Clock < reach.Hover ? s with { Clock = s.Clock + dt } : s with { Phase = Phase.Air, Vy = -reach.FallPush, Clock = 0f };
                break;
            case Phase.Air:
                var vy = s.Vy - reach.Gravity * dt;
                s = s with { Vy = vy, Y = s.Y + vy * dt };
                break;
        }
        s = s with { RollLeft = MathF.Max(0f, s.RollLeft - dt) };

        var support = Support(s.X, ahead, MathF.Max(previousY, s.Y) + stepUp);
        if (s.Phase == Phase.Ground)
            s = support >= s.Y - 0.05f ? s with { Y = support } : s with { Phase = Phase.Air, Vy = -reach.FallPush };
        else if (s.Phase == Phase.Air && s.Y <= support)
            s = s with { Y = support, Phase = Phase.Ground, Vy = 0f };
        else if (support > s.Y)
            s = s with { Y = support };

        // Below the floor the hero has fallen through a gap in the track.
        if (s.Y < -stepUp)
            return null;
        return Blocked(s, previousX, previousY, depth, ahead) ? null : s;
    }

    private float Half => length / 2f;

    // The highest walkable top under (x, z) no higher than `reachable`; far below when there is none. Past the
    // chunk's ends lies the floor of the chunk next to it.
    private float Support(float x, float z, float reachable)
    {
        var best = MathF.Abs(z) > Half ? 0f : float.MinValue;
        foreach (var box in inReach)
            if (box.Walkable && box.FaceHeight(x, z - box.OffsetAt(z), top: true, out var top) && top <= reachable && top > best)
                best = top;
        return best;
    }

    private bool Blocked(State s, float previousX, float previousY, float depth, float ahead)
    {
        var height = s.RollLeft > 0f ? reach.Height / 2f : reach.Height;
        var left = MathF.Min(previousX, s.X) - reach.Width / 2f + overlapSlack;
        var right = MathF.Max(previousX, s.X) + reach.Width / 2f - overlapSlack;
        var half = reach.Depth / 2f;
        var step = ahead - depth;
        foreach (var box in inReach)
        {
            if (box.Walkable)
            {
                var z = ahead - box.OffsetAt(ahead);
                if (box.FaceHeight(s.X, z, top: true, out var top) && top > s.Y + stepUp
                    && box.FaceHeight(s.X, z, top: false, out var bottom) && bottom < s.Y + height)
                    return true;
                continue;
            }
            var offset = box.OffsetAt(ahead);
            if (box.Max.X <= left || box.Min.X >= right || box.Max.Z + offset <= depth - half || box.Min.Z + offset >= ahead + half)
                continue;
            // Only the part of the frame in which the hero and the box share some depth counts, with the feet moving
            // evenly over the frame: a hero climbing a ramp is above the carriage's face by the time it reaches it.
            var enter = Math.Clamp((box.Min.Z + offset - (depth + half)) / step, 0f, 1f);
            var leave = Math.Clamp((box.Max.Z + offset - (depth - half)) / step, 0f, 1f);
            var feetIn = previousY + enter * (s.Y - previousY);
            var feetOut = previousY + leave * (s.Y - previousY);
            if (box.Max.Y <= MathF.Min(feetIn, feetOut) + overlapSlack || box.Min.Y >= MathF.Max(feetIn, feetOut) + height)
                continue;
            if (box.Type == TypeBarrier.neverFall && box.Max.Y <= s.Y + stepUp)
                continue;
            return true;
        }
        return false;
    }
}
