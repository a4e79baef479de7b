using System.Numerics;
using Zorvan.Engine.Scene;

namespace Zorvan.Engine.Animation;

/// <summary>
/// Blends the poses of the states that play on one object and writes them to the bone transforms and float channels.
/// Bone paths and channels are resolved once per clip (<see cref="Bind"/>); a frame only fills and applies arrays.
/// </summary>
internal sealed class PoseMixer(SceneObject root)
{
    private readonly List<Transform> bones = [];
    private readonly List<Action<float>> channels = [];
    private readonly List<string> channelKeys = [];
    private BoneSlot[] bonePose = [];
    private FloatSlot[] channelPose = [];

    /// <summary>Resolves the tracks of <paramref name="clip"/>; <paramref name="error"/> names the first target that is missing.</summary>
    public ClipBinding Bind(AnimationClip clip, out string? error)
    {
        error = null;
        var boneIndices = new int[clip.Bones.Length];
        for (var i = 0; i < boneIndices.Length; i++)
        {
            var path = clip.Bones[i].Path;
            var target = path.Length == 0 ? root : root.Find(path);
            boneIndices[i] = target is null ? -1 : SlotOf(target.Transform);
            if (target is null)
                error ??= $"clip '{clip.Name}' animates '{path}', which '{root.Name}' does not have";
        }
        var floatIndices = new int[clip.Floats.Length];
        for (var i = 0; i < floatIndices.Length; i++)
        {
            var track = clip.Floats[i];
            floatIndices[i] = ChannelSlot(track);
            if (floatIndices[i] < 0)
                error ??= $"clip '{clip.Name}' animates channel '{track.Channel}' of '{track.Path}', which '{root.Name}' does not offer";
        }
        if (bonePose.Length < bones.Count)
            Array.Resize(ref bonePose, bones.Count);
        if (channelPose.Length < channels.Count)
            Array.Resize(ref channelPose, channels.Count);
        return new ClipBinding(boneIndices, floatIndices);
    }

    /// <summary>
    /// Binds the clip of <paramref name="state"/> ahead of its first play, so that playing it binds nothing; a clip
    /// with a target missing now is left to bind (and fail, naming it) where it first plays.
    /// </summary>
    public void Prebind(AnimationState state)
    {
        if (state.Binding is not null)
            return;
        var binding = Bind(state.Clip, out var error);
        if (error is null)
            state.Binding = binding;
    }

    public void Begin()
    {
        Array.Clear(bonePose);
        Array.Clear(channelPose);
    }

    public void Add(AnimationState state, ClipBinding binding, float weight)
    {
        if (weight <= 0f)
            return;
        var clip = state.Clip;
        var time = state.SampleTime;
        for (var i = 0; i < clip.Bones.Length; i++)
        {
            var slot = binding.Bones[i];
            if (slot >= 0)
                bonePose[slot].Add(clip.Bones[i], time, clip.Ease, weight);
        }
        for (var i = 0; i < clip.Floats.Length; i++)
        {
            var slot = binding.Floats[i];
            if (slot >= 0)
            {
                channelPose[slot].Sum += KeyframeSampling.Sample(clip.Floats[i].Keys, time, clip.Ease) * weight;
                channelPose[slot].Weight += weight;
            }
        }
    }

    public void Apply()
    {
        for (var i = 0; i < bones.Count; i++)
            bonePose[i].ApplyTo(bones[i]);
        for (var i = 0; i < channels.Count; i++)
            if (channelPose[i].Weight > 0f)
                channels[i](channelPose[i].Sum / channelPose[i].Weight);
    }

    private int SlotOf(Transform bone)
    {
        var index = bones.IndexOf(bone);
        if (index >= 0)
            return index;
        bones.Add(bone);
        return bones.Count - 1;
    }

    private int ChannelSlot(FloatTrack track)
    {
        var key = track.Path + "\n" + track.Channel;
        var index = channelKeys.IndexOf(key);
        if (index >= 0)
            return index;
        var target = track.Path.Length == 0 ? root : root.Find(track.Path);
        if (target is null)
            return -1;
        Action<float>? setter = null;
        foreach (var component in target.Components)
            if (component is IFloatChannelSource source && (setter = source.FindFloatChannel(track.Channel)) is not null)
                break;
        if (setter is null)
            return -1;
        channelKeys.Add(key);
        channels.Add(setter);
        return channels.Count - 1;
    }

    private struct FloatSlot
    {
        public float Sum;
        public float Weight;
    }

    /// <summary>Weighted sums of one bone's channels this frame; an unweighted channel is left as it was.</summary>
    private struct BoneSlot
    {
        private Vector3 position;
        private float positionWeight;
        private Quaternion rotation;
        private float rotationWeight;
        private Vector3 scale;
        private float scaleWeight;

        public void Add(BoneTrack track, float time, Ease ease, float weight)
        {
            if (track.Positions.Length > 0)
            {
                position += KeyframeSampling.Sample(track.Positions, time, ease) * weight;
                positionWeight += weight;
            }
            if (track.Rotations.Length > 0)
            {
                var q = KeyframeSampling.Sample(track.Rotations, time, ease);
                // q and -q are the same rotation: keep the sum on one side so blends take the short way.
                if (rotationWeight > 0f && Quaternion.Dot(rotation, q) < 0f)
                    q = -q;
                rotation += q * weight;
                rotationWeight += weight;
            }
            if (track.Scales.Length > 0)
            {
                scale += KeyframeSampling.Sample(track.Scales, time, ease) * weight;
                scaleWeight += weight;
            }
        }

        public readonly void ApplyTo(Transform bone)
        {
            if (positionWeight > 0f)
                bone.LocalPosition = position / positionWeight;
            if (rotationWeight > 0f)
                bone.LocalRotation = Quaternion.Normalize(rotation);
            if (scaleWeight > 0f)
                bone.LocalScale = scale / scaleWeight;
        }
    }
}
