using System.Numerics;
using Engine.Core;

namespace Engine.Motion;

public sealed partial class AnimationClip
{
    /// <summary>Poses <paramref name="root"/> and its descendants as the clip has them <paramref name="time"/> seconds in.</summary>
    public void Sample(SceneObject root, float time)
    {
        CheckOnce();
        foreach (ClipTrack track in Tracks)
        {
            if (track.Keys.Count == 0) continue;
            Transform? node = track.Path.Length == 0 ? root.Transform : root.Transform.Find(track.Path);
            if (node == null) continue; // a missing child is skipped, as it may come and go with the template
            Apply(track, node, time);
        }
    }

    private static void Apply(ClipTrack track, Transform node, float time)
    {
        (ClipKey a, ClipKey b, float t) = Segment(track.Keys, time);
        switch (track.Property)
        {
            case "position":
                node.LocalPosition = Vector3.Lerp(a.Vector, b.Vector, t);
                break;
            case "rotation":
                node.LocalRotation = MathUtil.FromEuler(Vector3.Lerp(a.Vector, b.Vector, t));
                break;
            case "scale":
                node.LocalScale = Vector3.Lerp(a.Vector, b.Vector, t);
                break;
            case "color":
                if (node.SceneObject.GetComponent<IColored>() is { } tinted) tinted.Color = Color.Lerp(a.Color, b.Color, t);
                break;
            case "alpha":
                if (node.SceneObject.GetComponent<IColored>() is { } faded) faded.Color = faded.Color.WithAlpha(a.Value + (b.Value - a.Value) * t);
                break;
            case "active":
                node.SceneObject.SetActive((t >= 1f ? b : a).Value >= 0.5f);
                break;
        }
    }

    /// <summary>The keys either side of <paramref name="time"/> and the fraction between them (clamped at both ends).</summary>
    private static (ClipKey, ClipKey, float) Segment(List<ClipKey> keys, float time)
    {
        if (time <= keys[0].Time) return (keys[0], keys[0], 0f);
        for (int i = 1; i < keys.Count; i++)
        {
            ClipKey next = keys[i];
            if (time >= next.Time) continue;
            ClipKey prev = keys[i - 1];
            float span = next.Time - prev.Time;
            return (prev, next, span > 0f ? (time - prev.Time) / span : 1f);
        }
        return (keys[^1], keys[^1], 1f);
    }
}
